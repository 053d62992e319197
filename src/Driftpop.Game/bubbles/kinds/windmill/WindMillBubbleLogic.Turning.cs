/*
 * Moves the riders of the chain in steps that StartMove asks for. One routine slides the pictures
 * from cell to cell and then shifts the grid to match, while a second spins the sails for as long
 * as _startRotation is set. MoveCount joins the two: requests made during a step add to it, and
 * when it reaches zero the moving routine ends and stops the spin. The grid changes only at the
 * end of a step, so until then each rider still belongs to the cell it left.
 */
namespace ZorvikGame.Bubble.Play;

// The head's work: sliding everything on the chain one cell on, while the sails spin.
public sealed partial class WindMillBubbleLogic
{
    private const float StepSeconds = 0.6f;
    private const float SpinUpSeconds = 0.2f;
    private const float TopTurnsPerSecond = 5;

    private readonly List<HexPoint> _chainPoint = [];
    private Routine? _moving;
    private Routine? _spinning;
    private bool _startRotation;

    /// <summary>Steps that were asked for and have not finished.</summary>
    public int MoveCount { get; private set; }

    private LevelData Grid => m_playScene.gameLevel.levelData;

    /// <summary>
    /// Adds to the chain without clearing it; DoInit does that. The order of the points is the
    /// direction of travel.
    /// </summary>
    public void SetChain(IEnumerable<Vector2Int> points) => _chainPoint.AddRange(points.Select(GameUtil.OffsetPointToHexPoint));

    public void StartMove()
    {
        if (m_bubbleActor is null || _chainPoint.Count == 0)
        {
            return;
        }

        MoveCount++;
        StartRotation();
        // A running routine picks up the raised count by itself. A second one would slide the same
        // riders twice.
        if (_moving is not { IsDone: false })
        {
            _moving = StartRoutine(_MoveChain());
        }
    }

    /// <summary>
    /// Lets the current step run to its end; AbandonStep is the one that cuts it short.
    /// </summary>
    public void StopMove() => MoveCount = 0;

    public void StopRotation() => _startRotation = false;

    public void OnWindMillRotation(float angle) => m_bubbleActor?.mainTexSprite.Node.LocalAngle = angle;

    private void StartRotation()
    {
        _startRotation = true;
        if (_spinning is not { IsDone: false })
        {
            _spinning = StartRoutine(_RotateSelf());
        }
    }

    private void StopTurning()
    {
        StopMove();
        StopRotation();
    }

    /// <summary>A hidden head runs no routines, so whatever rides on its chain must not be left between two cells.</summary>
    private void AbandonStep()
    {
        StopTurning();
        if (_moving is { IsDone: false })
        {
            StopRoutines();
            // Puts riders back on the cells the grid still has them in, as ShiftGrid has not run
            // for the broken step.
            _chainPoint.ForEach(point => RiderAt(point)?.m_bubbleActor?.OnGridPositionChanged());
        }
    }

    private IEnumerator _MoveChain()
    {
        while (MoveCount > 0)
        {
            for (float time = 0; time < StepSeconds; time += Time.Delta)
            {
                SlideRiders(time / StepSeconds);
                yield return null;
            }

            ShiftGrid();
            m_playScene.bubbleMananger.OnWindmillFinishMove();
            m_playScene.levelModifyManager.RequestUpdateHangBubble(0.1f);
            yield return null;
            // StopMove may have zeroed the count during the step. Without the floor it would drop
            // to -1, and the next StartMove would raise it only to 0 and move nothing.
            MoveCount = Math.Max(MoveCount - 1, 0);
        }

        StopRotation();
    }

    private BubbleLogicEntity? RiderAt(HexPoint point) => Grid.GetLevelItemInfo(point)?.m_bubbleLogic;

    private void SlideRiders(float t)
    {
        var level = m_playScene.gameLevel;
        for (int i = 0; i < _chainPoint.Count; i++)
        {
            var from = level.CubicToWorldPosition(_chainPoint[i]);
            // The remainder closes the chain into a ring: of four points, the one at index 3 leads
            // back to index 0.
            var to = level.CubicToWorldPosition(_chainPoint[(i + 1) % _chainPoint.Count]);
            RiderAt(_chainPoint[i])?.OnMoveByWindmill(Vector2.Lerp(from, to, t), t);
        }
    }

    private void ShiftGrid()
    {
        // Starts with the last cell's item, then swaps hand to hand along the chain. Cells holding
        // A, B, C end up holding C, A, B. An empty cell travels as null, and where both the cell
        // and the carried item are null there is nothing to replace.
        var carry = Grid.GetLevelItemInfo(_chainPoint[^1]);
        foreach (var point in _chainPoint)
        {
            var here = Grid.GetLevelItemInfo(point);
            if ((here ?? carry) is not null && !Grid.ReplaceItem(point, carry))
            {
                Log.Error("Swap fail");
            }

            carry?.m_bubbleLogic?.SetGridPosition(point);
            carry = here;
        }

        // Only now is it known which rows the windmill covers.
        UpdateHeightBounds();
        foreach (var point in _chainPoint)
        {
            if (RiderAt(point) is { } rider)
            {
                m_playScene.bubbleMananger.UpdateBubbleVisibility(rider);
            }
        }
    }

    private IEnumerator _RotateSelf()
    {
        for (float elapsed = 0, angle = 0; _startRotation;)
        {
            elapsed += Time.Delta;
            // The speed climbs from one to five turns a second over 0.2 seconds, so at 0.1 seconds
            // it is three. Multiplying by the frame's time keeps it the same at any frame rate.
            angle += float.Lerp(1, TopTurnsPerSecond, Math.Min(elapsed / SpinUpSeconds, 1)) * 360 * Time.Delta;
            TurnSails(angle);
            yield return null;
        }

        // Sets the sails upright again once the flag is cleared.
        TurnSails(0);
    }

    private void TurnSails(float angle)
    {
        foreach (var body in Bodies)
        {
            ((WindMillBubbleLogic)body.m_bubbleLogic).OnWindMillRotation(angle);
        }

        OnWindMillRotation(angle);
    }
}
