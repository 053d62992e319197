/*
 * Checks how the texture service answers requests for one picture: at once from its cache, or by
 * callback after a load that ends on a later step. The second test asks for an absent file to see
 * how failures are answered.
 */
namespace Driftpop.Game.Tests;

public sealed class TextureCacheTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly TextureManagerService _textures = Node.Create("textures").Add<TextureManagerService>();
    private readonly string _url = MenuScene.GetBackgrondTextPath("bg.jpg");

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ARequesterGetsThePictureAtOnceOrByItsCallbackButNeverBoth()
    {
        List<(string Who, Picture? Picture)> calls = [];

        Assert.Null(_textures.LoadTexSync(_url, picture => calls.Add(("first", picture))));
        Assert.Null(_textures.LoadTexSync(_url, picture => calls.Add(("second", picture))));
        // Releasing while the load is under way cancels neither the load nor the callbacks.
        _textures.ReleaseTexture(_url);
        Assert.Empty(calls);
        _runtime.Step();

        var cached = _textures.LoadTexSync(_url, picture => calls.Add(("late", picture)));
        _runtime.Step();
        Assert.NotNull(cached);
        Assert.Equal([("first", cached), ("second", cached)], calls);

        // One release drops the picture although several callers asked for it, so the next request
        // returns null and loads again. A null callback is allowed.
        _textures.ReleaseTexture(_url);
        Assert.Null(_textures.LoadTexSync(_url, null));
        _runtime.Step();
        Assert.NotNull(_textures.GetTexture(_url));
    }

    [Fact]
    public void AFailedLoadStillAnswersEveryRequesterThatIsAlive()
    {
        var (gone, alive) = (Node.Create("gone").Add<Requester>(), Node.Create("alive").Add<Requester>());
        string url = MenuScene.GetBackgrondTextPath("absent.jpg");
        _textures.LoadTexSync(url, gone.Take);
        _textures.LoadTexSync(url, alive.Take);

        // Destroyed between request and answer, so the service has to check for a living requester
        // when it runs the callbacks, not when it stores them.
        gone.DestroyNow();
        _runtime.Step();

        Assert.Empty(gone.Answers);
        Assert.Null(Assert.Single(alive.Answers));
    }

    private sealed class Requester : Component
    {
        public List<Picture?> Answers { get; } = [];

        public void Take(Picture? picture) => Answers.Add(picture);
    }
}
