namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (tabs, choices); with <see cref="AllowSwitchOff"/> false the on one cannot be clicked off.</summary>
public sealed class ToggleGroup : Component
{
    [NoCopy] private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
                if (t.IsOn) return t;
            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
        if (toggle.IsOn) TurnOffOthers(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle on)
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != on) toggles[i].IsOn = false;
    }
}
