/*
 * Creates the pools under the services node, lets each template add its entries, and only then
 * hands them to BubbleEntityFactory, so the factory starts with the full set.
 */
namespace ZorvikGame.Templates;

/// <summary>The kernel's entity factory, with every template that it pools.</summary>
public static class PoolTemplates
{
    public static void AddServices(Node services)
    {
        var pools = new EntityPools(services.AddChild("Pools"));
        // An entry pairs a name with a function that makes a node, rather than with a finished
        // node.
        pools.Add("SfxSound", () => new Node("SfxSound").Add<SfxSoundEntity>().Node);
        BubbleTemplates.AddPools(pools);
        CaptiveTemplates.AddPools(pools);
        ParticleTemplates.AddPools(pools);
        EffectTemplates.AddPools(pools);
        ScoreTemplates.Add(pools);
        ShooterTemplate.AddPools(pools);
        BucketsTemplate.AddPools(pools);
        CritterTemplates.AddPools(pools);
        GadgetTemplates.AddPools(pools);

        services.Add<BubbleEntityManager>();
        services.Add(new BubbleEntityFactory { pools = pools });
    }
}
