using System.Collections;
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// The feeder reads the working copy of the grid row by row and lays each cell row at the cursor; the
// field rests and pushes as the wait rows say, and a new row is laid whenever the cursor has risen above
// the feed line again.
public partial class RockMachine
{
    /// <summary>World units the field still glides after a push.</summary>
    public const float glideDistance = 2f;

    // Push times are shown as whole seconds; their texts are made once each.
    private static readonly Dictionary<int, string> secondsTexts = new();

    private int lastShownMoveTime;

    /// <summary>
    /// The feeder: the first fill lays rows at once until the cursor has passed the feed line; from then on
    /// a row is laid whenever the cursor is above the feed line and no rest is pending.
    /// </summary>
    public IEnumerator Process()
    {
        var level = currentLevel!;
        Config.rockChancesCurrent = CopyOf(level.rockChances);
        BlockProvider.cloneToBackup(currentBlockId);
        BlockProvider.InjectRandoms();
        var controller = gc;
        if (controller is { isInGame: true } && level.levelId >= controller.minLevelForRockAdReward) InsertAdInWhiteSpaces();
        if (controller is { gameOver: true }) yield break;
        var rows = BlockProvider.backedupGroup!.metadata;
        var grid = new GridRowTracker();
        for (int j = 0; j < rows.Length; j++)
        {
            currentRow = j;
            if (!isInitial)
            {
                while (!(pos.Y > Config.rockFeedLine && waitBuffer <= 0f)) yield return Config.waitFixed;
            }
            var row = rows[j];
            currentGridRow = grid.Next(row);
            if (row.Length != 2) FeedCellRow(row, j);
            else if (row[0] == GridRows.spliceMark) isInjection = row[1] == GridRows.startValue;
            else ReadWaitRow(row, j);
        }
        isMoving = false;
        OnDonePushing();
        end = true;
    }

    /// <summary>The push-time counter of the HUD: every 0.5 s the seconds of push left, shown when they change.</summary>
    public IEnumerator RowCounter()
    {
        lastShownMoveTime = 0;
        while (true)
        {
            yield return Config.waitHalf;
            moveTimeLeft = currentMoveSpeed > 0f ? (int)(totalMoved / currentMoveSpeed) : 0;
            if (moveTimeLeft == lastShownMoveTime) continue;
            SetMoveTime();
            lastShownMoveTime = moveTimeLeft;
        }
    }

    /// <summary>The level has ended: the push stops and no further rest or push starts.</summary>
    public void Stop()
    {
        isMoving = false;
        stopped = true;
        pushBuffer = 0f;
    }

    /// <summary>Called by a minion entering the field; the push speed does not change.</summary>
    public void AddSpeed(float qty) { }

    /// <summary>Called by a minion when it is destroyed; the push speed does not change.</summary>
    public void DecSpeed(float qty) { }

    protected override void FixedUpdate()
    {
        if (gc is not { isInGame: true }) return;
        float dt = Time.fixedDeltaTime;
        if (pushBuffer > 0f) pushBuffer -= currentMoveSpeed * dt;
        if (isMoving || pushBuffer > 0f) MoveField(dt);
        if (!isInitial) TimeCheck(dt);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (isMoving)
        {
            float amount = currentMoveSpeed * dt;
            if (bgScroller.IsAlive()) bgScroller!.MoveUp(amount);
            if (sides.IsAlive()) sides!.MoveUp(amount);
        }
        Config.playerSettings.timeSinceLastGift += dt;
    }

    /// <summary>The rows to feed before the next directive row, that row included; all the rest when none follows.</summary>
    public int GetNextLength(int currentBlockRow)
    {
        var rows = BlockProvider.backedupGroup?.metadata;
        if (rows == null) return 0;
        int perLine = gc?.blocksPerLine ?? blocksPerLine;
        int count = 0;
        for (int i = currentBlockRow + 1; i < rows.Length; i++)
        {
            count++;
            if (rows[i].Length < perLine) return count;
        }
        return count;
    }

    private void FeedCellRow(int[] row, int j)
    {
        if (isInitial && gc is { isInGame: true } && pos.Y <= Config.rockFeedLine)
        {
            totalMoved = GetNextLength(j);
            isInitial = false;
        }
        for (int k = 0; k < row.Length; k++)
        {
            currentCol = k;
            if (row[k] > 0) ProcessItemFromVal(row[k]);
            pos.X += cellWidth;
            // the next cell's neighbour probe must see the bodies just laid
            Physics2D.SyncTransforms();
        }
        pos.Y -= cellHeight;
        pos.X = leftStartRockEdge;
    }

    // [w, s]: rest w seconds, then push at s tenths of a unit a second. The first fill adds its rests up.
    private void ReadWaitRow(int[] row, int j)
    {
        if (isInitial) waitBuffer += row[0];
        else
        {
            waitBuffer = row[0];
            totalMoved = GetNextLength(j);
        }
        currentMoveSpeed = row[1] / 10f;
    }

    private void MoveField(float dt)
    {
        float step = currentMoveSpeed * dt;
        totalMoved -= step;
        pos.Y += step;
        var lift = Vector2.UnitY * step;
        foreach (var block in spawnedBlocks)
            if (block.state != TDestroyableState.DESTROYED) block.rb.MovePosition(block.rb.position + lift);
        foreach (var body in spawnedCustom)
            if (body.IsAlive()) body.MovePosition(body.position + lift);
        foreach (var block in staticRocks) block.rb.MovePosition(block.rb.position + lift);
        foreach (var s in spawnedSpots)
            if (s.IsAlive()) s.rb.MovePosition(s.rb.position + lift);
    }

    private void TimeCheck(float dt)
    {
        var controller = gc!;
        if (waitBuffer <= 0f)
        {
            warnStarted = false;
            if (end || isMoving || stopped) return;
            totalMoved = GetNextLength(currentRow);
            controller.StartShakeBlockMove(true);
            isMoving = true;
            return;
        }
        if (isMoving) OnDonePushing();
        isMoving = false;
        waitBuffer -= dt;
        if (end || stopped || warnStarted || waitBuffer > controller.warnTime) return;
        controller.StartWarning();
        warnStarted = true;
    }

    private void OnDonePushing()
    {
        var controller = gc;
        if (controller is not { isInGame: true }) return;
        if (!isInitial && !stopped) pushBuffer = glideDistance;
        controller.StopShake();
        Config.sm?.StopRockMoveUp();
    }

    private void SetMoveTime()
    {
        var text = gc?.timeLeftText;
        if (text == null) return;
        int seconds = Math.Max(moveTimeLeft, 0);
        if (!secondsTexts.TryGetValue(seconds, out var shown))
        {
            shown = seconds.ToString();
            secondsTexts[seconds] = shown;
        }
        text.text = shown;
    }

    private static RockRange[] CopyOf(RockRange[] chances)
    {
        var copy = new RockRange[chances.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = new RockRange(chances[i].id, chances[i].chance);
        return copy;
    }

    /// <summary>Follows which row of the level's own grid each row of the working copy comes from.</summary>
    private struct GridRowTracker
    {
        private int nextOwnRow;
        private bool inSplice;

        /// <summary>The own-grid row of <paramref name="row"/>, -1 for the rows of a spliced stretch and its end marker.</summary>
        public int Next(int[] row)
        {
            if (row.Length == 2 && row[0] == GridRows.spliceMark)
            {
                // the start marker stands where the injection row stood in the level's grid
                inSplice = row[1] == GridRows.startValue;
                return inSplice ? nextOwnRow++ : -1;
            }
            return inSplice ? -1 : nextOwnRow++;
        }
    }
}
