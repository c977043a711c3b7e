using Engine;

namespace Game.Shell;

/// <summary>
/// Base of the scene-wide controllers reached through a static <see cref="Instance"/>. The first object of a type
/// that is created adopts itself; later ones log a warning and run as ordinary components. A singleton belongs to its
/// scene: its slot is cleared when the adopted object is destroyed with that scene, and a new engine run starts with
/// the slot empty.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly RunSlot<T?> slot = new();
    [NoCopy] private bool initialized;

    /// <summary>The adopted object; when none is adopted, the first active one in the loaded scenes is adopted. Null when none exists.</summary>
    public static T? Instance
    {
        get
        {
            var adopted = Adopted;
            if (adopted == null)
            {
                adopted = FindFirstObjectByType<T>();
                slot.Value = adopted;
                adopted?.Initialize();
            }
            if (adopted == null) Log.Warning($"[SingletonComponent] Returning null instance for component of type {typeof(T).Name}.");
            return adopted;
        }
    }

    /// <summary>As <see cref="Instance"/>, but null without a warning when the scene has none.</summary>
    public static T? InstanceIfAny => Exists() || FindFirstObjectByType<T>() != null ? Instance : null;

    /// <summary>True while an object is adopted; never searches and never logs.</summary>
    public static bool Exists() => Adopted != null;

    private static T? Adopted => slot.Live();

    /// <summary>Runs <see cref="OnInitialize"/> at most once per object.</summary>
    public void Initialize()
    {
        if (initialized) return;
        OnInitialize();
        initialized = true;
    }

    protected sealed override void Awake() => SetInstance();

    protected sealed override void OnDestroy()
    {
        if (slot.Value == this) slot.Value = null;
        OnRelease();
    }

    /// <summary>Adopts this object unless another one is adopted already.</summary>
    protected bool SetInstance()
    {
        var own = GameObject.GetComponent<T>();
        var adopted = Adopted;
        if (adopted != null && adopted != own)
        {
            Log.Warning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }
        slot.Value = own;
        own?.Initialize();
        return true;
    }

    /// <summary>One-time set-up of the derived class: subscribing to events, reading references.</summary>
    protected virtual void OnInitialize() { }

    /// <summary>Runs when the object is destroyed: the derived class removes what it registered.</summary>
    protected virtual void OnRelease() { }
}
