using Engine;

namespace Game.Services;

/// <summary>Whether the device can reach a network (a local-area or carrier data connection).</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

/// <summary>The network switch of the desktop build: the "online" setting, default true; nothing is ever contacted.</summary>
public sealed class SettingsNetworkStatus(GameSettings settings) : INetworkStatus
{
    public bool IsReachable => settings.GetBool(ServiceSettings.Online, true);
}
