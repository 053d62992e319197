/*
 * Holds one PlayerProfile under a fixed name and builds it lazily as a component of the "Users"
 * node. OnCreated must have made that node before GetPlayer is first called; later calls return
 * the same instance from the map.
 */
namespace ZorvikGame.Bubble;

/// <summary>Keeps the user profiles by name, and makes the player's when it is first asked for.</summary>
public sealed class UserProfileManager : SystemService
{
    private const string PlayerName = "Player";

    private readonly Dictionary<string, UserProfile> _userMap = [];
    private Node _userGoRoot = null!;

    public UserProfile? GetUserProfile(string userName) => _userMap.GetValueOrDefault(userName);

    public PlayerProfile GetPlayer()
    {
        if (GetUserProfile(PlayerName) is not PlayerProfile player)
        {
            player = _userGoRoot.Add<PlayerProfile>();
            player.SetUserName(PlayerName);
            player.OnCreate();
            // The profile is registered only after its OnCreate returns, so nothing run by
            // OnCreate may call GetPlayer: it would find no entry and build a second profile.
            _userMap[PlayerName] = player;
        }

        return player;
    }

    public void LoadFromSettings()
    {
    }

    protected override void OnCreated() => _userGoRoot = Node.AddChild("Users");
}
