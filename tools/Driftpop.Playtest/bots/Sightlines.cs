namespace Driftpop.Playtest;

/// <summary>The cell in which a shot comes to rest, and the bubble that stopped it unless the roof did.</summary>
internal readonly record struct Landing(HexPoint Cell, SeenBubble? Struck);

/// <summary>Where a shot at one angle would go. It has no landing when it leaves the screen or bounces too often.</summary>
internal readonly record struct Sightline(float Angle, int Bounces, Landing? Landing);

/// <summary>Follows by eye every way that a shot can take, as the aiming line does.</summary>
internal static class Sightlines
{
    public const float WidestAngle = 78;
    public const float Spacing = 0.75f;
    public const int MostBounces = 2;

    private const float Reach = 12;

    private static readonly int WallsAndRoof = Physics.Mask(PlayLayers.Wall, PlayLayers.Roof);

    /// <summary>How far ahead of itself a flying shot notices what it will meet, on average, in its radii.</summary>
    private const float Lookahead = 1.3f;

    /// <summary>From right to left, evenly spaced.</summary>
    public static Sightline[] Trace(PlayDriver play, SeenBoard board)
    {
        var hits = new CastHit[1];
        var angles = Enumerable.Range(0, (int)(2 * WidestAngle / Spacing) + 1).Select(step => step * Spacing - WidestAngle);
        return [.. angles.Select(angle => Trace(play, board, angle, hits))];
    }

    /// <summary>
    /// The way a fireball takes at that angle: through every bubble, off one side wall, and on to the next wall or the
    /// roof. The points are where it turns and where it ends.
    /// </summary>
    public static List<Vector2> FirePath(PlayDriver play, float angle)
    {
        const float farAway = 40;
        const int wallsToEnd = 2;
        var hits = new CastHit[1];
        float radius = play.Scene.gameLevel.bubbleCellRadius;
        var position = play.Shooter.GetFirstSlotPosition();
        var direction = Vector2.UnitY.Rotated(angle);
        List<Vector2> path = [position];
        for (int walls = 0; walls < wallsToEnd; walls++)
        {
            if (Physics.CircleCast(position, radius / 2, direction, farAway, hits, WallsAndRoof) == 0)
            {
                path.Add(position + direction * farAway);
                break;
            }

            // It turns, or ends, as soon as it notices the wall ahead.
            position = hits[0].Centroid - direction * radius * Lookahead;
            path.Add(position);
            if (hits[0].Collider.Node.Layer == PlayLayers.Roof)
            {
                break;
            }

            direction = Vector2.Reflect(direction, hits[0].Normal);
        }

        return path;
    }

    private static Sightline Trace(PlayDriver play, SeenBoard board, float angle, CastHit[] hits)
    {
        float radius = play.Scene.gameLevel.bubbleCellRadius;
        var position = play.Shooter.GetFirstSlotPosition();
        var direction = Vector2.UnitY.Rotated(angle);
        int bounces = 0;
        while (bounces <= MostBounces
            && Physics.CircleCast(position, radius / 2, direction, Reach, hits, PlayLayers.ShotMask) > 0)
        {
            var noticed = hits[0].Centroid - direction * radius * Lookahead;
            position = noticed + direction * (Vector2.Distance(noticed, hits[0].Point) - radius);
            var proxy = hits[0].Collider.Node.Get<EntityColliderProxy>();
            if (proxy is not WallColliderProxy { wallEntity.m_canBounce: true })
            {
                var struck = (proxy as BubbleColliderProxy)?.magicBubble?.m_logicDef;
                return new Sightline(angle, bounces, Land(play, board, position, struck));
            }

            direction = Vector2.Reflect(direction, hits[0].Normal);
            bounces++;
        }

        return new Sightline(angle, bounces, null);
    }

    private static Landing? Land(PlayDriver play, SeenBoard board, Vector2 position, BubbleLogicEntity? struck)
    {
        var cell = play.Scene.gameLevel.WorldPositionToCubic(position);
        if (board.Mode != LevelDefinition.GameMode.WHEEL)
        {
            (int column, int row) = GameUtil.HexPointToOffsetPoint(cell);
            cell = GameUtil.OffsetPointToHexPoint(Math.Clamp(column, 0, GameLevel.ColumnsInRow(row) - 1), row);
        }

        return cell.Y > board.TopRow || board[cell] is not null
            ? null
            : new Landing(cell, struck is null ? null : board[struck.m_bubbleDef.hexPoint]);
    }
}
