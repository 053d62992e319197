/*
 * Keeps one 32-bit mask per layer; Join writes both layers' masks, so that meeting is always
 * mutual.
 */
namespace Driftpop.Engine;

/// <summary>Which of the 32 layers meet which.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _masks = new int[32];

    public int MetBy(Collider collider) => _masks[collider.Node.Layer];

    public void Join(int first, int second)
    {
        _masks[first] |= 1 << second;
        _masks[second] |= 1 << first;
    }
}
