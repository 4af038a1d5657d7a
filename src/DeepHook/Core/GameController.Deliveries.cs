using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Core;

// What the hook delivers under the roof, and the gift draw. Friends, the puzzle piece and the coin
// buffer are kept only if the level succeeds; the rest takes effect at once.
public partial class GameController
{
    public const float cloneElec = 5f;
    public const float adElec = 10f;

    public void OnSmallDiamondCollected(Diamond d)
    {
        currentSmallDiamondCount++;
        currentLevelCollectedSmallDiamonds.Add(d.faceId);
        if (!currentSmallDiamonds.Contains(d.faceId))
        {
            currentSmallDiamonds.Add(d.faceId);
            PublishToSubscribers(achievementFriendCollectedSubscribers, 1, d);
        }
        LightFriendSocket(currentSmallDiamondCount - 1, d.faceId);
        sm?.FriendAbsorption();
        sm?.DropFriend();
        OnAnyCollected();
    }

    public void OnSmallNiloCollected(SmallNilo se)
    {
        PublishToSubscribers(achievementSmallNiloSubscribers, 1, null);
        se.MoveOut();
        canon?.IncElec(cloneElec, true);
        OnAnyCollected();
    }

    public void OnGiftCollected(Gift g)
    {
        currentLevelPlayerProgression.collectedGifts++;
        var item = g.giftItem;
        if (item == null)
        {
            AddHook(g.hookId, 0);
            item = DrawGiftItem(g.hookId, Config.currentLevel <= Config.tutorialBombThrowLevel, Rng.value, Rng.value);
        }
        uiGift?.SetItem(item);
        OnAnyCollected();
        uiGift?.Show();
    }

    public void OnPuzzlePartCollected(int idx)
    {
        puzzlePartCollected = idx;
        OnItemCollected(new CollectEffect { collectType = CollectTypes.PUZZLE, id = idx, amount = 0 });
        OnAnyCollected();
    }

    /// <summary>A coin reached the launcher: into the level's buffer; gold hidden in a block also counts for the level.</summary>
    public void OnCoinCollected(int amount, bool fromHookHead, bool fromRandom)
    {
        if (fromRandom)
        {
            currentLevelPlayerProgression.AddCollectedCoins(amount);
            randomGoldCollected++;
        }
        AddCoinsToBuffer(amount, false, fromHookHead);
    }

    public void OnAnyCollected()
    {
        hookHead?.DetachAll(false, false);
        canon?.bombSelector?.SetHookDetachableVisual(false);
    }

    /// <summary>Draws a gift's content: its hook on the first levels, else a kind by <see cref="giftChanceItems"/> and an amount from its curve.</summary>
    internal GiftItem DrawGiftItem(int hookId, bool tutorialLevel, float kindDraw, float amountDraw)
    {
        var item = new GiftItem { giftItemType = TGiftItems.HOOK, amount = 1, itemType = hookId };
        if (tutorialLevel) return item;
        item.giftItemType = GiftKind(kindDraw);
        switch (item.giftItemType)
        {
            case TGiftItems.ELEC: item.amount = Mathf.RoundToInt(giftChanceItemElecCurve.Evaluate(amountDraw) * giftChanceItemElecMax); break;
            case TGiftItems.COINS: item.amount = Mathf.RoundToInt(giftChanceItemCoinsCurve.Evaluate(amountDraw) * giftChanceItemCoinsMax); break;
            case TGiftItems.RESERVE: item.amount = Mathf.RoundToInt(giftChanceItemReserveCurve.Evaluate(amountDraw) * giftChanceItemReservesMax); break;
            case TGiftItems.STAT:
                item.amount = Rng.Range(1, 4);
                item.itemType = Rng.Range(0, 4);
                break;
        }
        return item;
    }

    /// <summary>The coins of a level grid's coin tiles, as the rock machine's coin range reads them; the last level counts none.</summary>
    public int GetTotalCollectableCoinsForLevel(int i)
    {
        if (i >= Config.levels.Length - 1 || rm == null) return 0;
        if (!BlockProvider.idxDiff.TryGetValue(i, out var filed) || filed.Count == 0) return 0;
        int total = 0;
        foreach (int[] row in BlockProvider.blocks[filed[0]].metadata)
            foreach (int code in row)
                total += CoinsOfTile(code, rm.importBlockRangesCoins);
        return total;
    }

    /// <summary>A coin tile holds 1 coin, but the two codes below the range's top hold 10 and 5.</summary>
    internal static int CoinsOfTile(int code, int[] range)
    {
        if (code < range[0] || code > range[1]) return 0;
        if (code == range[1] - 2) return 10;
        return code == range[1] - 1 ? 5 : 1;
    }

    private TGiftItems GiftKind(float r)
    {
        for (int i = 0; i < giftChanceItems.Length; i++)
            if (r <= giftChanceItems[i]) return (TGiftItems)i;
        return TGiftItems.STAT;
    }

    private void LightFriendSocket(int index, int faceId)
    {
        if (friendSockets == null || index < 0 || index >= friendSockets.childCount)
        {
            Log.Write($"The roof has no friend socket {index}; the friend is counted but not shown");
            return;
        }
        var socket = friendSockets.GetChild(index);
        socket.GetComponent<UI.AnimSmile>()?.PlayFriend(faceId);
        if (socket.childCount > 0) socket.GetChild(0).gameObject.SetActive(true);
    }
}
