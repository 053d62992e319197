/*
 * Compares the resources that the code names with those that exist. Paths come from three sources:
 * string literals read out of the built assemblies, paths put together here as the game does from
 * enums and settings, and templates and scenes that are really built, whose missing pictures show
 * up in the error log. Two further tests hold the enums of entities and bubbles against the pools
 * and records, with a list of the exceptions.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Driftpop.Host;
using Entity = ZorvikGame.Bubble.EntityType.Type;
using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace Driftpop.Game.Tests;

/// <summary>Every picture, template, pool and sound that the code can ask for exists.</summary>
public sealed class ResourceTests : PlayFixture
{
    /// <summary>Levels as single JSON files, which the game neither ships nor loads.</summary>
    private const string OptionalLevelFiles = "level-data/NewLevelData/";

    private Assets Assets => Game.Assets;

    [Fact]
    public void EveryPathInTheCodeLeadsToAResource()
    {
        // Resources are named without folder root or extension and with forward slashes:
        // bubbles/red.svg below the picture folder becomes bubbles/red.
        var files = new[] { Assets.PictureFolder, Assets.ContentFolder }.SelectMany(folder => Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')));
        string[] resources = [.. files, .. Assets.RegisteredPaths];
        // The first segments of the known resources decide which literals count as paths at all,
        // so a path whose first folder holds no resource is passed over.
        var folders = resources.Where(path => path.Contains('/')).Select(path => path.Split('/')[0] + "/").ToHashSet();

        var paths = new[] { typeof(GameApplication), typeof(DesktopHost) }
            .SelectMany(type => LiteralsOf(type.Assembly))
            .Where(text => folders.Any(text.StartsWith) && !text.StartsWith(OptionalLevelFiles))
            .Select(text => Path.ChangeExtension(text, null))
            .ToList();

        // A literal may be only the beginning of a path; the other tests cover how such paths go on.
        Assert.True(paths.Count > 100);
        Assert.Empty(paths.Where(path => !resources.Any(resource => resource.StartsWith(path))).ToList());
    }

    [Fact]
    public void EveryTemplateAndSceneFindsItsPictures()
    {
        // The kernel has already built one of everything that is pooled, and loaded every sound.
        Game.WaitForPlay();
        // Under an inactive parent the instances are built without becoming active in the scene.
        var holder = Node.Create("Templates");
        holder.SetActive(false);
        foreach (var template in Assets.RegisteredPaths.Select(Assets.FindTemplate))
        {
            // A registered path need not lead to a template, so null is skipped here.
            template?.Instantiate(holder);
        }

        var cards = Game.Host.Cards;
        Card[] shown =
        [
            cards.ShowBanner(50), cards.ShowNative(400, 300, 0, 0), cards.ShowInterstitial(), cards.ShowVideo(1),
            cards.ShowPromotion(), cards.ShowThanks(), cards.ShowQuitConfirmation(), cards.ShowLeaderboard([], null),
        ];
        Array.ForEach(shown, card => card.Close());
        new CarefulPlayer(Game).GoToMap();
        Game.WaitForScene<LevelScene>();

        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// The literals hold just the fixed beginnings of these paths, so the values that complete them
    /// are run through here.
    /// </summary>
    [Fact]
    public void EveryPathThatIsPutTogetherInPlayLeadsToAResource()
    {
        var levels = Game.Service<LevelManagerService>();
        var social = Game.Host.Settings.Social;
        string[] pictures =
        [
            .. Enumerable.Range(1, 5).Select(sky => $"GamePlay/BG/episode{sky}"),
            .. Enumerable.Range(1, levels.m_MainLevelPageCount).Select(page => $"LevelScene/Episodes/episode_{page}"),
            .. Members<BalloonEntity.Color>().Select(color => $"Sprites/Balloon{color}"),
            .. social.Friends.Append(social.Player).Select(person => "social/" + person.Id),
        ];
        string[] templates =
        [
            .. Members<LevelDefinition.GameMode>().Select(mode => $"GamePlay/Character/{TukoFriendHelper.GetFromGameMode(mode)}"),
            .. Members<TutorialType>().Select(type => $"GamePlay/Tutorials/{type}"),
            .. Members<PlotCharacterHead.CharacterName.Name>().Select(PlotCharacterHead.TemplatePath),
            .. DialogsInTheCode().Select(DialogTemplatesManager.getTemplatePath),
        ];

        Assert.All(pictures, path => Assert.NotNull(Assets.FindPicture(path)));
        Assert.All(templates, path => Assert.NotNull(Assets.FindTemplate(path)));
    }

    [Fact]
    public void EveryKindOfEntityHasAPoolUnlessNothingSpawnsIt()
    {
        Entity[] neverSpawned =
        [
            Entity.Wall, Entity.TukoActor, Entity.BubbleSlot, Entity.TukoHelper,
            Entity.Particle_Flower_Smile, Entity.Particle_Shooter_Ammo_Loaded, Entity.Particle_Win_Throw_Bubbles,
        ];
        var pooled = Game.Service<BubbleEntityFactory>().pools.All.Select(pool => pool.Take().Require<EntityBase>().entityType);

        // Except keeps the order of the enum's values and Assert.Equal compares in order, so the
        // list above must follow the enum. An entity that gains a pool has to leave the list, and
        // a new one without a pool fails the test.
        Assert.Equal(neverSpawned, Members<Entity>().Except(pooled));
    }

    [Fact]
    public void EveryKindOfBubbleHasItsRecordUnlessNothingMakesIt()
    {
        // Laying turns the first four into plain bubbles, a group's body takes its head's record, and the last three
        // are never made.
        Kind[] neverMade =
        [
            Kind.RandomBubble, Kind.RandomBubble2, Kind.IceBubble, Kind.Zombie,
            Kind.GroupBody, Kind.BurnBubble, Kind.IceCrackBubble, Kind.DevilBubble,
        ];
        var records = Game.Service<BubbleEntityManager>();

        // As with the pools, the list must match exactly and in the enum's order.
        Assert.Equal(neverMade, Members<Kind>().Where(kind => records.GetEntityByBubbleType(kind) is null));
    }

    /// <summary>
    /// Distinct drops names that share a value; None and End are left out as they need no resource.
    /// </summary>
    private static IEnumerable<T> Members<T>() where T : struct, Enum =>
        Enum.GetValues<T>().Distinct().Where(member => member.ToString() is not ("None" or "End"));

    /// <summary>
    /// Creates each concrete dialog to ask for its type, which requires a constructor without
    /// parameters. The three types at the end are added by hand.
    /// </summary>
    private static IEnumerable<DialogType.Type> DialogsInTheCode() => typeof(Dialog).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Dialog)) && !type.IsAbstract)
        .Select(type => ((Dialog)Activator.CreateInstance(type)!).dialogType)
        .Concat([DialogType.Type.SimpleWin, DialogType.Type.SimpleLose, DialogType.Type.SimplePause]);

    /// <summary>
    /// Walks the assembly's heap of user strings, where the literals that methods load are kept. An
    /// interpolated string leaves its fixed pieces there, not the finished text.
    /// </summary>
    private static List<string> LiteralsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        List<string> literals = [];
        // Offset 0 of the heap is its empty entry, so the walk starts at 1, and a nil handle marks
        // the end.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            literals.Add(metadata.GetUserString(handle));
        }

        return literals;
    }
}
