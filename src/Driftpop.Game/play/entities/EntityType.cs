/*
 * Names each kind of pooled object with a fixed number and converts between a kind and its name.
 * The factory is asked for an entity by one of these values, and each entity class reports its own
 * through entityType, so the two must agree: BucketScore is both what the bucket manager spawns
 * and what BucketScoreEntity returns.
 */
namespace ZorvikGame.Bubble;

/// <summary>The kinds of pooled play objects.</summary>
public static class EntityType
{
    public enum Type
    {
        /// <summary>
        /// Zero, so a field of this type that has not been set reads as None.
        /// </summary>
        None = 0,
        BubbleRender = 1,
        ShooterDot = 2,
        Wall = 3,
        EmptyGrid = 4,
        CollectionDiamond = 5,
        /// <summary>
        /// The numbers are written out and have gaps, here from 5 to 52, so a kind can be added in
        /// a gap without shifting the others.
        /// </summary>
        BucketScore = 52,
        BubbleScore = 53,
        DragonFly = 54,
        GadagetScore = 55,
        TukoActor = 56,
        AwardEffect = 57,
        LavaEffect = 58,
        DragonActor = 59,
        BubbleSlot = 60,
        BubbleLogic = 61,
        RegularBubbleShootable = 62,
        FireBubbleShootable = 63,
        AlphaPlane = 64,
        SfxSound = 65,
        GetStar = 66,
        PointForce = 67,
        Balloon = 68,
        TukoHelper = 69,
        AssimilateSkillEffect = 70,
        BurnSkillEffect = 71,
        IceSkillEffect = 72,
        IceDissolve = 73,
        VisualEffect_Award = 80,
        VisualEffect_Award10 = 81,
        VisualEffect_Get_Star = 82,
        VisualEffect_Lightning = 83,
        VisualEffect_Balloon = 84,
        VisualEffect_Assimilate = 85,
        VisualEffect_Beetle = 86,
        Particle_Thunder = 100,
        Particle_Lightening_Energy = 101,
        Particle_Lightening_Explode = 102,
        Particle_Bubble_Burst = 103,
        Particle_Bubble_Ring = 104,
        Particle_Cherry_Explode = 105,
        Particle_Cloud_Explode = 106,
        Particle_Ice_Break = 107,
        Particle_Wood_Break = 108,
        Particle_Wood_Explode = 109,
        Particle_Bucket_Collection = 110,
        Particle_Bee_Hit = 111,
        Particle_Flower_Smile = 112,
        Particle_Collected_Target = 113,
        Particle_Bucket_Drop_Light = 114,
        Particle_Shooter_First_Loading = 115,
        Particle_Shooter_Ammo_Loaded = 116,
        Particle_Black_Hole_Absorb_Bubble = 117,
        Particle_Black_Hole_Explode = 118,
        Particle_Win_Throw_Bubbles = 119,
        /// <summary>
        /// One above the highest kind, 119.
        /// </summary>
        End = 120,
    }

    public enum WallType
    {
        None,
        Left,
        Right,
        Roof,
    }

    /// <summary>
    /// Member names serve as text keys here, so renaming a member changes which names are accepted.
    /// </summary>
    public static Type NameToType(string name) => EnumNames.Parse<Type>(name);

    /// <summary>
    /// A value without a member comes back as its digits: 6 gives "6".
    /// </summary>
    public static string TypeToName(Type type) => type.ToString();
}
