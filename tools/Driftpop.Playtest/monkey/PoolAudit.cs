namespace Driftpop.Playtest;

/// <summary>
/// Finds a pooled bubble that has two owners, or that is back in its pool while an owner still holds it, and any pooled
/// object that is shown or in play while it waits in its pool.
/// </summary>
internal sealed class PoolAudit
{
    private readonly Dictionary<EntityBase, string> _owners = [];

    public void Check(PlayDriver play)
    {
        _owners.Clear();
        foreach (var bubble in play.Bubbles)
        {
            Claim(bubble, "the board");
        }

        for (var slot = BubbleSlotName.First; slot < BubbleSlotName.Max; slot++)
        {
            Claim(play.Shooter.GetBubbleAmmoInSlot(slot), "the turret");
        }

        foreach (var node in play.Scene.levelTransform.hangRoot.Children)
        {
            Claim(node.Get<BubbleLogicEntity>(), "the falling bubbles");
        }

        foreach (var shot in play.Scene.gameMode.m_shootingBubbleList)
        {
            // A shot stays on this list while the board takes it in.
            Claim(shot.m_currectState == BubbleState.Ammo ? shot : null, "the shots in flight");
        }

        foreach (var pool in play.Game.Service<BubbleEntityFactory>().pools.All)
        {
            if (pool.Idle.FirstOrDefault(IsInUse) is { } node)
            {
                throw new BrokenGameException($"{node} waits in the pool {pool.Name}, but it is still in use.");
            }
        }
    }

    private static bool IsInUse(Node node) =>
        !node.IsDestroyed && (node.IsSetActive || node.Get<EntityBase>() is { IsSpawn: true });

    private void Claim(EntityBase? entity, string owner)
    {
        if (entity is null)
        {
            return;
        }

        if (!entity.IsSpawn || !_owners.TryAdd(entity, owner))
        {
            string other = _owners.GetValueOrDefault(entity, "its pool");
            throw new BrokenGameException($"{entity.Node} belongs to {owner} and to {other}.");
        }

        if (entity is BubbleLogicEntity { m_bubbleActor: { } render })
        {
            if (render.m_logicDef != entity)
            {
                throw new BrokenGameException($"{render.Node} shows two bubbles.");
            }

            Claim(render, owner);
        }
    }
}
