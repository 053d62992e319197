namespace ZorvikGame.Bubble;

/// <summary>The base of the profiles that <see cref="UserProfileManager"/> keeps by name.</summary>
public class UserProfile : Component
{
    public int m_userId { get; }

    public string m_userName { get; private set; } = "";

    public void SetUserName(string name) => m_userName = name;

    public virtual void OnCreate()
    {
    }
}
