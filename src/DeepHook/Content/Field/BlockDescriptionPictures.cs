/*
 * Fills in missing pictures by mapping each description's kind to a sprite that the world or
 * character art already holds. Fill walks the descriptions and asks Picture, which tries the bomb
 * powerups first, then the blocks and items, and hands what is left to Character. A kind none of
 * them knows ends as null.
 */
using DeepHook.Content.Characters;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Field;

/// <summary>
/// The picture of each described body kind for the block-description list: the kind's still look as the
/// field draws it, intact and switched off; characters by their resting sprite.
/// </summary>
public static class BlockDescriptionPictures
{
    /// <summary>Gives every description without a picture the look of its kind; kinds with no look keep none.</summary>
    public static void Fill(ImageManagement im, WorldArt world, CharacterArt? characters)
    {
        // A picture already set is kept. One left null is looked up again on the next call, so a
        // fill without character art can be completed by a later one that has it.
        foreach (var info in im.rockInfo)
            info.visual ??= Picture((TRocksExt)info.rock, world, characters);
    }

    /// <summary>
    /// Sequences give their first frame as the still look. The indexed sets, such as the covers,
    /// anchors and bonus groups, must hold at least one entry, as nothing here checks for an empty
    /// one.
    /// </summary>
    private static Sprite? Picture(TRocksExt kind, WorldArt world, CharacterArt? characters)
    {
        var b = world.blocks;
        var items = world.items;
        var bombs = world.bombs;
        // The icons are indexed by distance from POWERUP_BOMB_BIG, which itself gives 0. They must
        // therefore follow the enum's order and cover it through POWERUP_BOMB_SMALL; reordering
        // either one shows the wrong icon.
        if (kind is >= TRocksExt.POWERUP_BOMB_BIG and <= TRocksExt.POWERUP_BOMB_SMALL)
            return bombs.icons[kind - TRocksExt.POWERUP_BOMB_BIG];
        // Kinds with two looks differ in which they show: the magnet, repulser and attractor use
        // the on frames, while the powerable magnet, laser, door kinds and conductor use the off
        // frames.
        return kind switch
        {
            TRocksExt.DEFAULT => b.coverSets[0][^1],
            TRocksExt.STATICNORMALROCK => b.anchors[^1].on,
            TRocksExt.UNDESTRUCTABLE => b.unbreakable.first,
            TRocksExt.STATICUNDESTRUCTABLE => b.unbreakableAnchored.first,
            TRocksExt.BOUNCING => b.bouncing.first,
            TRocksExt.SUPERBOUNCE => b.superBounce.first,
            TRocksExt.EXPLOSIVE => b.explosive.first,
            TRocksExt.ROCKET => b.rocket.first,
            TRocksExt.MAGNET => b.magnet.on.first,
            TRocksExt.POWERABLEMAGNET => b.powerableMagnet.off.first,
            TRocksExt.TIMER => b.timer.first,
            TRocksExt.LASER => b.laserTurret.off.first,
            TRocksExt.REPULSER => b.repulser.on.first,
            TRocksExt.ATTRACTOR => b.attractor.on.first,
            TRocksExt.ROTATABLE => b.rotatable.first,
            TRocksExt.ROTATABLENOANCHOR => b.rotatableFree.first,
            TRocksExt.ELEC => b.elec.first,
            TRocksExt.RESERVE => b.reserve.first,
            TRocksExt.KILL => b.kill.first,
            TRocksExt.DOORHANDLE => b.doorHandle.off.first,
            TRocksExt.DOORPART => b.doorPart.off.first,
            TRocksExt.BLUEFENCE => b.blueFence.first,
            TRocksExt.REDFENCE => b.redFence.first,
            TRocksExt.ARROW => b.arrow.first,
            TRocksExt.TEXT => b.letterTile,
            TRocksExt.CONDUCTABLE => b.conductor.off.first,
            TRocksExt.AD => b.advert.first,
            TRocksExt.COIN => b.coin.first,
            TRocksExt.BONUS => b.bonusGroups[0].anim.first,
            TRocksExt.GIFT => items.giftBox,
            TRocksExt.PUZZLE => items.puzzlePiece,
            TRocksExt.SPOT => items.spotAttract.first,
            TRocksExt.SPOTINVERTED => items.spotRepel.first,
            TRocksExt.POWERUP_LIFE => bombs.customPowerups[0],
            _ => characters == null ? null : Character(kind, characters),
        };
    }

    /// <summary>
    /// Reached only for kinds Picture has no entry for, and only when character art was given.
    /// Friends share one picture, that of the first friend.
    /// </summary>
    private static Sprite? Character(TRocksExt kind, CharacterArt c) => kind switch
    {
        TRocksExt.NILO => c.nilo.sprite,
        TRocksExt.MOMMY => c.mommy.sprite,
        TRocksExt.FRIEND => c.friends[0].sprite,
        TRocksExt.ZADA => c.zada.sprite,
        TRocksExt.SMALLZADA => c.smallZada.sprite,
        TRocksExt.SMALLZADASMALLSHOOTER => c.smallZadaShooterSmall.sprite,
        TRocksExt.SMALLZADABIGSHOOTER => c.smallZadaShooterBig.sprite,
        TRocksExt.SMALLNILO => c.smallNilo.sprite,
        _ => null,
    };
}
