namespace ZorvikGame.Hosting;

/// <summary>A component that the host can reach through the name of its node. Messages arrive on the main thread.</summary>
public interface IHostMessageReceiver
{
    /// <summary>Handles the message, or returns false when the method is not one of this component's.</summary>
    bool Receive(string methodName, string msg);
}
