using System.Globalization;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// The birth-year panel: the stored year ("birth", as text) with its two neighbours, Next and Prev to step it, a field
/// to type a four-digit year, and a confirm that runs the caller's continuation. Shown through <see cref="Show"/>, it
/// confirms by itself after 10 s unless the player is editing. A stored year with fewer than two characters becomes
/// "2000"; one that is not a number is logged and read as 2000.
/// </summary>
public sealed class ChoiseDateOfBirth : Component, IUpdatable
{
    public const string BirthKey = "birth";
    public const int DefaultYear = 2000;

    /// <summary>Seconds after which a shown panel confirms by itself.</summary>
    public const float AutoConfirmSeconds = 10;

    /// <summary>The year, which the player may type over (digits only, four of them).</summary>
    public InputField? input;

    public Text? prev;
    public Text? next;

    /// <summary>The automatic confirm clock runs.</summary>
    public bool tracking;

    /// <summary>The player is editing.</summary>
    public bool holding;

    public float autoNextDelta;

    /// <summary>Runs on confirm.</summary>
    public Action? nextAction;

    /// <summary>The stored "birth".</summary>
    public string lastInput
    {
        get => PlayerPrefs.GetString(BirthKey, "");
        set => PlayerPrefs.SetString(BirthKey, value);
    }

    /// <summary>Shows the panel, keeps <paramref name="continuation"/> and starts the automatic confirm.</summary>
    public void Show(Action? continuation)
    {
        GameObject.SetActive(true);
        nextAction = continuation;
        autoNextDelta = 0;
        tracking = true;
    }

    public void Next() => Step(+1);

    public void Prev() => Step(-1);

    public void BeginEdit() => holding = true;

    /// <summary>Stores the typed year when it has exactly four characters; the field then shows the stored year again.</summary>
    public void OnEndEdit()
    {
        if (input is { Content.Length: 4 }) lastInput = input.Content;
        holding = false;
        ShowYear(StoredYear());
    }

    /// <summary>Runs the continuation, hides the panel and stops the automatic confirm.</summary>
    public void Confirm()
    {
        nextAction?.Invoke();
        GameObject.SetActive(false);
        tracking = false;
    }

    public void ShowPolicy() => StoreLinks.Open(StoreLinks.PrivacyPolicy());

    public void Update()
    {
        if (!tracking) return;
        autoNextDelta += Time.DeltaTime;
        if (autoNextDelta > AutoConfirmSeconds && !holding) Confirm();
    }

    /// <summary>Typing starts on an empty field, so that four digits fit.</summary>
    protected override void Awake()
    {
        if (input == null) return;
        input.OnBeginEdit.AddListener(_ =>
        {
            BeginEdit();
            input.SetTextWithoutNotify("");
        });
        input.OnEndEdit.AddListener(_ => OnEndEdit());
    }

    protected override void OnEnable()
    {
        if (lastInput.Length < 2) lastInput = DefaultYear.ToString(CultureInfo.InvariantCulture);
        ShowYear(StoredYear());
        tracking = false;
    }

    private void Step(int by)
    {
        holding = true;
        var year = StoredYear() + by;
        lastInput = year.ToString(CultureInfo.InvariantCulture);
        ShowYear(year);
    }

    /// <summary>The stored year; a stored text that is not a whole number reads as 2000 (logged).</summary>
    private int StoredYear()
    {
        var stored = lastInput;
        if (int.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out var year)) return year;
        Log.Warning($"The stored birth year '{stored}' is not a number; {DefaultYear} is used.");
        return DefaultYear;
    }

    private void ShowYear(int year)
    {
        input?.SetTextWithoutNotify(year.ToString(CultureInfo.InvariantCulture));
        if (prev != null) prev.Content = (year - 1).ToString(CultureInfo.InvariantCulture);
        if (next != null) next.Content = (year + 1).ToString(CultureInfo.InvariantCulture);
    }
}
