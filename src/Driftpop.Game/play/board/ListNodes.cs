namespace ZorvikGame.Bubble.Play;

/// <summary>Play objects own their list nodes, so joining and leaving a list allocates nothing.</summary>
public static class ListNodes
{
    /// <summary>Takes the node out of whichever list holds it, if any.</summary>
    public static void Unlink<T>(this LinkedListNode<T> node) => node.List?.Remove(node);
}
