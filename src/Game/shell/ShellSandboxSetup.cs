using System.Numerics;
using Engine;
using Engine.UI;
using Game.Items;
using Game.Ragdoll;
using Game.Services;
using Game.Tools;

namespace Game.Shell;

/// <summary>
/// Adds the shell's scene-wide parts to the sandbox scene; the scene builder calls <see cref="AddTo"/> once, after
/// the map and the main camera exist. It makes, in this order: the touch hub; the camera drag and shake on the main
/// camera; the shared references (with the lock mark of locked entries) and the effect pools; the grab tool on its
/// anchor body; the toast on a canvas over every panel; and the shell's canvas with the control button, the
/// saved-build removal popup and the item bar built from the catalogue.
/// </summary>
public static class ShellSandboxSetup
{
    /// <summary>Sort order of the shell's canvas: under the HUD and its dialogs.</summary>
    public const int CanvasOrder = 5;

    /// <summary>Sort order of the toast's canvas: over every panel, so a toast is seen whatever is open.</summary>
    public const int ToastCanvasOrder = 50;

    /// <summary>Copies each effect pool makes in advance.</summary>
    public const int EffectPoolSize = 100;

    /// <summary>Creates the shell's controllers under <paramref name="sceneRoot"/> and its UI on a canvas of its own.</summary>
    /// <param name="sceneRoot">Parent of the shell's scene objects.</param>
    /// <param name="camera">The scene's main camera; the one tagged "MainCamera" when not given, a new one when there is none.</param>
    public static ShellSandbox AddTo(Transform sceneRoot, Camera? camera = null)
    {
        var hub = Active<TouchEventManager>(sceneRoot, "Touch hub", h =>
        {
            h.minSelectRadius = 0.25f;
            h.maxSelectRadius = 1f;
        });
        camera ??= MainCamera(sceneRoot);
        var drag = camera.GameObject.GetOrAddComponent<CameraDrag>();
        camera.GameObject.GetOrAddComponent<ShakeCamera>();
        hub.cameraController = drag;

        var canvas = UiFactory.CreateCanvas("Shell UI", CanvasOrder);
        var references = Active<GameReferences>(sceneRoot, "Game references", SharedReferences);
        AddPools(sceneRoot);
        var interactor = GrabTool(sceneRoot, drag);
        references.interactorController = interactor;

        var toast = ToastPanel(UiFactory.CreateCanvas("Toast UI", ToastCanvasOrder).Transform);
        ControlButton(canvas.Transform, hub, interactor);
        var remover = RemovalPopup(canvas.Transform);
        var bar = Active<ItemBarController>(sceneRoot, "Item bar", b =>
        {
            ItemBarBuilder.Build(canvas.Transform, b);
            b.spawnedEffect = SpawnEffect(sceneRoot);
        });
        remover.savedCategories = bar.ItemCategories.OfType<ItemSavedCategories>().FirstOrDefault();
        return new ShellSandbox(hub, drag, bar, interactor, toast, canvas);
    }

    /// <summary>A new object under <paramref name="parent"/> whose component is configured before it wakes.</summary>
    private static T Active<T>(Transform parent, string name, Action<T> configure) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        configure(component);
        go.SetActive(true);
        return component;
    }

    /// <summary>The shared effect templates of limbs (metal-hit sparks, fire, acid, ice) and the new and lock badges of entries.</summary>
    private static void SharedReferences(GameReferences references)
    {
        var templates = Runtime.Current.Templates;
        references.metalhitPrefap = templates.Get(ItemsContent.HitSparkName);
        references.fireParticlePrefap = templates.Get(LimbEffectContent.Fire);
        references.axitBodyParticlePrefap = templates.Get(LimbEffectContent.Acid);
        references.iceBodyParticlePrefap = templates.Get(LimbEffectContent.Ice);
        references.newMark = NewBadge.Template();
        references.lockMark = LockBadges.ItemLockMark(LoadData.instance?.dataItemLock);
    }

    private static Camera MainCamera(Transform sceneRoot)
    {
        var camera = Camera.Main;
        if (camera != null) return camera;
        var go = new GameObject("Main Camera", sceneRoot) { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, CameraDrag.CameraZ);
        return go.AddComponent<Camera>();
    }

    private static void AddPools(Transform sceneRoot)
    {
        Active<PoolingEffectBlood>(sceneRoot, "Blood pool", p =>
        {
            p.poolSize = EffectPoolSize;
            p.bloodTemplate = BloodSpray.Template(isRagdoll: true);
            p.oilTemplate = BloodSpray.Template(isRagdoll: false);
        });
        var templates = Runtime.Current.Templates;
        Active<PoolingEffectExplosive>(sceneRoot, "Explosion pool", p =>
        {
            p.poolSize = EffectPoolSize;
            p.template = templates.Get(ItemsContent.PooledExplosionName);
        });
        Active<PoolingEffectStart>(sceneRoot, "Portal flash pool", p =>
        {
            p.poolSize = EffectPoolSize;
            p.template = templates.Get(NatureContent.PortalFlash);
        });
    }

    private static InteractorController GrabTool(Transform sceneRoot, CameraDrag drag) =>
        Active<InteractorController>(sceneRoot, "Grab anchor", tool =>
        {
            var anchor = tool.GameObject;
            var body = anchor.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            tool.rb = body;
            tool.hinge = anchor.AddComponent<HingeJoint2D>();
            var line = anchor.AddComponent<LineRenderer>();
            line.StartWidth = line.EndWidth = 0.04f;
            line.StartColor = line.EndColor = new Color(1, 1, 1, 0.8f);
            line.Enabled = false;
            tool.lineRenderer = line;
            tool.cameraController = drag;
        });

    private static ToastMessage ToastPanel(Transform canvas)
    {
        var holder = UiFactory.CreateRect(canvas, "Toast", Vector2.Zero);
        holder.Stretch();
        var panel = UiFactory.CreatePanel(holder.Transform, "Toast panel", new Vector2(640, 64), UiSkin.Overlay);
        panel.RectTransform.Place(new Vector2(0.5f, 0.75f), new Vector2(640, 64), Vector2.Zero);
        panel.RaycastTarget = false;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var fading = UiFactory.CreateText(panel.Transform, "Message", "", new Vector2(620, 56), 26);
        var timed = UiFactory.CreateText(panel.Transform, "Timed message", "", new Vector2(620, 56), 26);
        var toast = holder.GameObject.AddComponent<ToastMessage>();
        toast.toastPanel = panel.GameObject;
        toast.toastMessage = fading;
        toast.toastMessage3 = timed;
        toast.toastGroup = group;
        return toast;
    }

    private static void ControlButton(Transform canvas, TouchEventManager hub, InteractorController interactor)
    {
        var button = UiFactory.CreateButton(canvas, "BtnControll", "Control", new Vector2(150, 56));
        button.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(150, 56), new Vector2(-100, 0));
        ControlButtonLook.Show(button, false);
        hub.btnControll = button;
        interactor.controlButton = button;
    }

    private static RemoveItem RemovalPopup(Transform canvas)
    {
        // The remover stays active, so the Save category's entries reach it while its popup is hidden.
        var holder = UiFactory.CreateRect(canvas, "Saved build removal", Vector2.Zero);
        holder.Stretch();
        var remover = holder.GameObject.AddComponent<RemoveItem>();
        var popup = UiFactory.CreatePanel(holder.Transform, "Remove saved build", new Vector2(420, 200));
        popup.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(420, 200), Vector2.Zero);
        UiFactory.CreateText(popup.Transform, "Question", "Remove this build?", new Vector2(400, 60)).RectTransform.AnchoredPosition = new Vector2(0, 40);
        var confirm = UiFactory.CreateButton(popup.Transform, "Remove", "Remove", new Vector2(160, 56), remover.OnClickRemoveItemSaved, UiSkin.Danger);
        confirm.RectTransform.AnchoredPosition = new Vector2(-90, -50);
        var cancel = UiFactory.CreateButton(popup.Transform, "Cancel", "Cancel", new Vector2(160, 56), remover.ClosePopup);
        cancel.RectTransform.AnchoredPosition = new Vector2(90, -50);
        remover.popupRemoveItem = popup.GameObject;
        popup.GameObject.SetActive(false);
        return remover;
    }

    /// <summary>A short burst of pale sparks, played where an entry is created.</summary>
    private static ParticleSystem SpawnEffect(Transform sceneRoot)
    {
        var go = new GameObject("Spawn effect", sceneRoot);
        go.SetActive(false);
        var effect = go.AddComponent<ParticleSystem>();
        effect.Main.Loop = false;
        effect.Main.PlayOnAwake = false;
        effect.Main.Duration = 0.3f;
        effect.Main.StartLifetime = 0.4f;
        effect.Main.StartSpeed = 2f;
        effect.Main.StartSize = 0.12f;
        effect.Main.StartColor = new Color(1, 1, 0.85f);
        effect.Emission.RateOverTime = 0;
        effect.Emission.AddBurst(new ParticleBurst(0, 16));
        go.SetActive(true);
        return effect;
    }
}

/// <summary>The shell's scene-wide parts made by <see cref="ShellSandboxSetup.AddTo"/>.</summary>
public sealed record ShellSandbox(
    TouchEventManager Hub,
    CameraDrag Camera,
    ItemBarController Bar,
    InteractorController Interactor,
    ToastMessage Toast,
    Canvas Canvas);
