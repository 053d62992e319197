/*
 * Keeps a row of dots flowing along a path of at most two straight pieces. OnRefresh turns the
 * indicator's world points into segments in local space, and the routine started by StartDraw
 * moves the dots each frame, recycles those past the end and fills the row up. A dot stores its
 * distance along the path, so after a path change the next frame places it on the new line without
 * a respawn. The filling relies on dotList staying sorted by distance.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Draws the aiming line as evenly spaced dots that flow from the turret towards the target.</summary>
public sealed class MovingDotIndicatorDrawer : BaseGameService, IShooterIndicatorDrawer
{
    private const int maxPoint = 3;
    private const int minPoint = 2;

    public Node dotRoot = null!;
    public float dotMoveSpeed = 0.8f;
    public float firstDotOffset;
    public float dotGap = 0.2f;
    public int cachedDotSize = 30;

    // Without effect: the dots come from the entity factory and are placed by distance.
    public Node? pointDot;
    public float totalTf;

    // Nearest the turret first.
    private readonly List<ShooterDot> dotList = [];
    private readonly Queue<ShooterDot> dotPoolList = new();
    private readonly List<SegmentInfo> paths = new(maxPoint);
    private Rgba _color = Rgba.White;
    private Routine? _drawing;
    private float totalDistance;

    public bool isDraw { get; private set; }

    public override void OnFinishSetup()
    {
        for (int i = 0; i < cachedDotSize; i++)
        {
            // CreateDot is called directly because GetDotInPool would hand back the dot just
            // pooled, leaving a single one in the pool.
            DespawnDot(CreateDot());
        }

        base.OnFinishSetup();
    }

    public void StartDraw()
    {
        if (isDraw)
        {
            return;
        }

        isDraw = true;
        dotRoot.SetActive(true);
        // StopDraw leaves its dots in dotList, so they are pooled here and the line is filled
        // afresh.
        DespawnAllDot();
        _drawing = StartRoutine(DrawEveryFrame());
    }

    public void StopDraw()
    {
        if (!isDraw)
        {
            return;
        }

        isDraw = false;
        dotRoot.SetActive(false);
        _drawing?.Stop();
    }

    public void OnRefresh(ShooterIndicator indicator)
    {
        int count = Math.Min(indicator.keyPoint.Count, maxPoint);
        // Fewer than two points make no segment; the previous path then stays in use.
        if (count >= minPoint)
        {
            UpdatePath(indicator.keyPoint, count);
        }
    }

    public void SetColor(Rgba color)
    {
        _color = color;
        // Recolours only the dots in the row; pooled ones take _color when SpawnDot fetches them.
        foreach (var dot in dotList)
        {
            dot.Core.Tint = color;
        }
    }

    private void UpdatePath(List<Vector2> points, int count)
    {
        paths.Clear();
        totalDistance = 0;
        for (int i = 1; i < count; i++)
        {
            var start = Node.ToLocal(points[i - 1]);
            var way = Node.ToLocal(points[i]) - start;
            // Each segment begins at the distance where the last one ended: pieces 3 and 2 long
            // cover 0 to 3 and 3 to 5, and totalDistance becomes 5.
            paths.Add(new SegmentInfo(start, way.Normalized, totalDistance, totalDistance + way.Length()));
            totalDistance = paths[^1].d2;
        }
    }

    private SegmentInfo DistanceToSeg(float distance)
    {
        foreach (var segment in paths)
        {
            // The upper bound is excluded, so a distance exactly at the bend belongs to the second
            // piece.
            if (distance >= segment.d1 && distance < segment.d2)
            {
                return segment;
            }
        }

        // Serves a dot exactly at totalDistance, which no segment's range includes. It needs a
        // path with at least one segment.
        return paths[^1];
    }

    private Vector2 InterpolateByDistance(float distance)
    {
        var segment = DistanceToSeg(distance);
        return segment.startPosition + segment.normal * (distance - segment.d1);
    }

    private IEnumerator DrawEveryFrame()
    {
        while (isDraw)
        {
            Draw();
            yield return null;
        }
    }

    private void Draw()
    {
        float step = Time.Delta * dotMoveSpeed;
        // Walked backwards so that RemoveAt does not shift dots still to be visited.
        for (int i = dotList.Count - 1; i >= 0; i--)
        {
            var dot = dotList[i];
            // This also clears dots left beyond the end when the path has become shorter.
            if (dot.distance + step > totalDistance)
            {
                dotList.RemoveAt(i);
                DespawnDot(dot);
            }
            else
            {
                Place(dot, dot.distance + step);
            }
        }

        fillDotNode();
    }

    private void fillDotNode()
    {
        // An empty row is measured from the path's end, so the first loop fills it all: with
        // length 1, gap 0.2 and offset 0.1 it adds 0.8, 0.6, 0.4 and 0.2, and the second loop adds
        // none. Both loops need a positive dotGap to end.
        float back = dotList.Count > 0 ? dotList[0].distance : totalDistance;
        float front = dotList.Count > 0 ? dotList[^1].distance : totalDistance;
        for (back -= dotGap; back >= firstDotOffset; back -= dotGap)
        {
            // Inserted at the front, since each new dot is nearer the turret than the ones before
            // it.
            dotList.Insert(0, SpawnDot(back));
        }

        // Adds dots at the far end when the path has grown longer.
        for (front += dotGap; front <= totalDistance; front += dotGap)
        {
            dotList.Add(SpawnDot(front));
        }
    }

    private ShooterDot SpawnDot(float distance)
    {
        var dot = GetDotInPool();
        dot.Core.Tint = _color;
        dot.Node.SetActive(true);
        Place(dot, distance);
        return dot;
    }

    private void Place(ShooterDot dot, float distance)
    {
        dot.distance = distance;
        dot.Node.LocalPosition = InterpolateByDistance(distance).WithZ(0);
    }

    private ShooterDot GetDotInPool() => dotPoolList.TryDequeue(out var dot) ? dot : CreateDot();

    private ShooterDot CreateDot()
    {
        var dot = GamePlayScene.Instance.entityFactory.SpawnEntity<ShooterDot>(EntityType.Type.ShooterDot);
        dot.Node.SetParent(dotRoot, keepWorld: false);
        return dot;
    }

    private void DespawnDot(ShooterDot dot)
    {
        dot.Node.SetActive(false);
        dotPoolList.Enqueue(dot);
    }

    private void DespawnAllDot()
    {
        dotList.ForEach(DespawnDot);
        dotList.Clear();
    }

    /// <summary>A straight piece of the path, from path distance d1 to d2; its normal is its direction.</summary>
    private readonly record struct SegmentInfo(Vector2 startPosition, Vector2 normal, float d1, float d2);
}
