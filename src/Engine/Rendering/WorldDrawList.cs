namespace Engine;

/// <summary>
/// The world drawables of the running scenes in draw order, gathered again each frame without allocating once its
/// buffer has grown. Inactive objects and disabled components are left out.
/// </summary>
public sealed class WorldDrawList
{
    private static readonly EntryComparer Comparer = new();
    private readonly List<Entry> entries = [];
    private readonly List<Light2D> lights = [];
    private int sequence;

    /// <summary>The gathered drawables in draw order (back to front).</summary>
    public int Count => entries.Count;

    public IWorldDrawable this[int index] => entries[index].Drawable;

    /// <summary>
    /// The key a texture's draws batch under, for the sort: the window gives the GPU texture it lives in, so textures
    /// that share an atlas page draw together; null sorts by <see cref="Texture2D.Id"/>.
    /// </summary>
    public Func<Texture2D, int>? BatchKey { get; set; }

    /// <summary>The tint of the world pass from the gathered lights (<see cref="Light2D.CombinedTint"/>).</summary>
    public Color LightTint { get; private set; } = Color.White;

    /// <summary>Gathers and sorts the drawables of the runtime's running scenes.</summary>
    public void Gather(Runtime runtime)
    {
        entries.Clear();
        lights.Clear();
        sequence = 0;
        AddScene(runtime.Scenes.Active);
        AddScene(runtime.Scenes.Persistent);
        entries.Sort(Comparer);
        LightTint = Light2D.CombinedTint(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lights));
    }

    /// <summary>Draws every gathered drawable through <paramref name="painter"/>.</summary>
    public void DrawAll(IWorldPainter painter)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            try
            {
                entries[i].Drawable.Draw(painter);
            }
            catch (Exception e)
            {
                if (entries[i].Drawable is Component c) Safe.Report(e, "Draw", c, switchOff: true);
                else Safe.Report(e, $"drawing {entries[i].Drawable.GetType().Name}");
            }
        }
    }

    private void AddScene(Scene scene)
    {
        if (!scene.IsRunning) return;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) AddTree(roots[i]);
    }

    private void AddTree(GameObject go)
    {
        if (!go.ActiveSelf || !go.IsAlive) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || !c.IsAlive) continue;
            if (c is Light2D light) lights.Add(light);
            else if (c is IWorldDrawable drawable)
                entries.Add(new Entry(drawable, drawable.SortingLayer, drawable.SortingOrder, KeyOf(drawable.BatchTexture), sequence++));
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) AddTree(children[i].GameObject);
    }

    private int KeyOf(Texture2D? texture) => texture == null ? 0 : BatchKey?.Invoke(texture) ?? texture.Id;

    private readonly record struct Entry(IWorldDrawable Drawable, int Layer, int Order, int TextureKey, int Sequence);

    private sealed class EntryComparer : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.TextureKey != b.TextureKey) return a.TextureKey.CompareTo(b.TextureKey);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
