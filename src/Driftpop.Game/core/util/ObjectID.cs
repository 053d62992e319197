namespace ZorvikGame;

/// <summary>The running number that identifies grid records and bubble renders.</summary>
public static class ObjectID
{
    public static int nextNumber => Runtime.Current.State<Counter>().number++;

    public static void reset() => Runtime.Current.State<Counter>().number = 0;

    private sealed class Counter
    {
        public int number;
    }
}
