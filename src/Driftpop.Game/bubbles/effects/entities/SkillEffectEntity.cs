namespace ZorvikGame.Bubble.Play;

/// <summary>The look of a helper friend's skill. It returns itself when its clip has played once.</summary>
public abstract class SkillEffectEntity : EntityBase
{
    public ClipPlayer _animator = null!;

    private bool _hasStarted;

    public override void OnSpawn()
    {
        base.OnSpawn();
        _animator.Stop();
        _animator.Sample();
        _hasStarted = false;
    }

    public void PlayAnimation()
    {
        _animator.Play();
        _hasStarted = true;
    }

    protected override void OnUpdate()
    {
        if (_hasStarted && !_animator.IsPlaying())
        {
            Despawn(0, 0);
        }
    }
}

public sealed class AssimilateSkillEffectEntity : SkillEffectEntity
{
    public override EntityType.Type entityType => EntityType.Type.AssimilateSkillEffect;
}

public sealed class BurnSkillEffectEntity : SkillEffectEntity
{
    public override EntityType.Type entityType => EntityType.Type.BurnSkillEffect;
}

public sealed class IceSkillEffectEntity : SkillEffectEntity
{
    public override EntityType.Type entityType => EntityType.Type.IceSkillEffect;
}

/// <summary>A pooled kind with no behaviour of its own.</summary>
public sealed class IceDissolveEntity : EntityBase
{
    public override EntityType.Type entityType => EntityType.Type.IceDissolve;
}
