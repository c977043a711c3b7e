namespace Engine;

/// <summary>
/// A list of callback receivers that tolerates adds and removes while it is being walked: removals leave a hole
/// that is compacted after the walk; items added during a walk are first called on the next walk.
/// </summary>
internal sealed class CallbackList<T> where T : class
{
    private T?[] items = new T?[64];
    private int count;
    private int walking;
    private bool hasHoles;

    public int Count => count;

    public void Add(T item)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = item;
    }

    public void Remove(T item)
    {
        var i = Array.IndexOf(items, item, 0, count);
        if (i < 0) return;
        if (walking > 0)
        {
            items[i] = null;
            hasHoles = true;
            return;
        }
        Array.Copy(items, i + 1, items, i, count - i - 1);
        items[--count] = null;
    }

    /// <summary>Calls <paramref name="action"/> on every item present when the walk began.</summary>
    public void ForEach<TState>(TState state, Action<T, TState> action)
    {
        walking++;
        var n = count;
        try
        {
            for (var i = 0; i < n; i++)
            {
                var item = items[i];
                if (item != null) action(item, state);
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && hasHoles) Compact();
        }
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
        hasHoles = false;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < count; r++)
            if (items[r] != null) items[w++] = items[r];
        Array.Clear(items, w, count - w);
        count = w;
        hasHoles = false;
    }
}
