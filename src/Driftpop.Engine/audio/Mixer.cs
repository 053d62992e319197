namespace Driftpop.Engine;

public sealed class Mixer(Assets assets, ISpeakers? speakers)
{
    internal void Advance(float elapsed) => _ = (assets, speakers, elapsed);
}
