namespace ZorvikGame.Bubble.Play;

public enum BubbleState
{
    None,

    /// <summary>Waiting in a slot of the turret, or flying as a shot.</summary>
    Ammo,

    /// <summary>In the grid, with a render.</summary>
    Attached,

    /// <summary>In the grid, without a render.</summary>
    Invisible,

    /// <summary>Taken out of the grid.</summary>
    Detached,

    /// <summary>Falling.</summary>
    Hang,
    Count,
}
