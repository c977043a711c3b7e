using Engine;
using Game.Services;

namespace Game.Shell;

/// <summary>A link: pressing it opens <see cref="URL"/>, an address taken from the settings when the scene is built.</summary>
public sealed class OpenURLButton : Component
{
    public string URL = "";

    public void OnPress() => StoreLinks.Open(URL);
}
