namespace Game.Pebblekit;

/// <summary>A small user profile.</summary>
[Serializable]
public sealed class UserData
{
    public string UserId = "";

    public string UserName = "";

    public string UserAvatar = "";
}
