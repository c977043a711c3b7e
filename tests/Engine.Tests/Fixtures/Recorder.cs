namespace Engine.Tests.Fixtures;

/// <summary>Writes "label.Step" into a shared list for every lifecycle, frame and late step it receives.</summary>
public sealed class Recorder : Component, IUpdatable, ILateUpdatable
{
    public static readonly List<string> Steps = [];
    public string Label = "";

    /// <summary>Adds an object with a recorder labelled like the object.</summary>
    public static GameObject Create(string label, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(label, parent);
        if (!active) go.SetActive(false);
        go.AddComponent(new Recorder { Label = label });
        return go;
    }

    /// <summary>The recorded steps joined by spaces, then cleared.</summary>
    public static string Take()
    {
        var text = string.Join(' ', Steps);
        Steps.Clear();
        return text;
    }

    public void Update() => Add("Update");
    public void LateUpdate() => Add("LateUpdate");
    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");

    private void Add(string step) => Steps.Add($"{Label}.{step}");
}
