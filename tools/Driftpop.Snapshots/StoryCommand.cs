using Head = ZorvikGame.Bubble.PlotCharacterHead.CharacterName.Name;

namespace Driftpop.Snapshots;

/// <summary>
/// Plays the sample story over the first level and draws it as it goes: the first head and line, the second speaker
/// the whole cast with the last line written out, and then
/// the heads that the story leaves out.
/// </summary>
internal static class StoryCommand
{
    private static readonly (string Picture, Head[] Heads)[] OtherHeads =
    [
        ("story-4-allen-leon-poppy.png", [Head.AllenHead, Head.LeonHead, Head.PoppyHead]),
        ("story-5-joey.png", [Head.JoeyHead]),
    ];

    public static void Run(string folder) => Scratch.InDataFolder(data =>
    {
        Directory.CreateDirectory(folder);
        using var snapshot = new Snapshot();
        using var game = new GameDriver(seed: 1, dataFolder: data);
        game.EnterLevel(1).Scene.Publish(new OnShowDialogUIEvent(new PlotDialogInfo(1, haveIntro: false)));
        var story = game.Scenes.Find<PlotDialog>()!;

        // The lines type themselves quickly, so each is caught soon after it starts.
        game.RunUntil(() => game.FindShown("Line1").Any());
        game.Run(0.4f);
        Scratch.Save(snapshot, game, folder, "story-1-first-line.png");

        game.RunUntil(() => game.FindShown("BossHead").Any());
        game.Run(0.2f);
        Scratch.Save(snapshot, game, folder, "story-2-second-speaker.png");

        game.RunUntil(() => !story.startTalking);
        game.Run(0.5f);
        Scratch.Save(snapshot, game, folder, "story-3-end.png");

        // The sample story has three of the seven heads; the others take their places to be seen too.
        foreach (var (picture, heads) in OtherHeads)
        {
            for (int slot = 0; slot < heads.Length; slot++)
            {
                story.StartRoutine(story.poltHead.showCharacter(slot + 1, heads[slot], false, false));
            }

            game.Run(1);
            Scratch.Save(snapshot, game, folder, picture);
        }
    });
}
