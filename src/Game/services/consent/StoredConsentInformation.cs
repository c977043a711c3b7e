using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game.Services;

/// <summary>
/// The desktop stand-in of the consent service. The state lives in "consent.json" in the data folder (a first launch
/// is <see cref="ConsentStatus.Unknown"/> and cannot request ads). An update ends after
/// <see cref="ServiceSettings.ConsentUpdateDelaySeconds"/>: with the error of <see cref="ServiceSettings.ConsentUpdateError"/>
/// when set, else an obtained consent stays, else consent is required in the debug EEA geography (or, with no debug
/// geography, when <see cref="ServiceSettings.ConsentRequired"/> is set) and not required otherwise. Both answers of
/// the consent panel obtain consent. A state file that does not parse is kept aside as
/// "consent.corrupt-&lt;timestamp&gt;.json" and the state starts afresh; one that exists but cannot be read is left in
/// place and this run saves no consent state.
/// </summary>
public sealed class StoredConsentInformation : IConsentInformation
{
    public const string FileName = "consent.json";

    private static readonly JsonSerializerOptions FileFormat = new(Json.Options) { Converters = { new JsonStringEnumConverter() } };

    private readonly DataFolder folder;
    private readonly GameSettings settings;
    private readonly Func<IConsentPrompt?> prompt;
    private ConsentRecord record;
    private bool fileMustStay;

    /// <param name="folder">The data folder that holds the state file.</param>
    /// <param name="prompt">The consent panel to show, looked up when a form is needed; null when none can be shown.</param>
    public StoredConsentInformation(DataFolder folder, GameSettings settings, Func<IConsentPrompt?> prompt)
    {
        this.folder = folder;
        this.settings = settings;
        this.prompt = prompt;
        record = Load();
    }

    public ConsentStatus ConsentStatus => record.status;

    public bool CanRequestAds => record.status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => record.status switch
    {
        ConsentStatus.Unknown => PrivacyOptionsRequirementStatus.Unknown,
        _ when record.privacyOptionsRequired => PrivacyOptionsRequirementStatus.Required,
        _ => PrivacyOptionsRequirementStatus.NotRequired,
    };

    public void Update(ConsentRequestParameters request, Action<ConsentError?> onUpdated)
    {
        var geography = request.DebugSettings?.DebugGeography ?? DebugGeography.Disabled;
        var devices = request.DebugSettings == null ? "none" : string.Join(", ", request.DebugSettings.TestDeviceIds);
        Log.Info($"Consent update: under age of consent {request.TagForUnderAgeOfConsent}, debug geography {geography}, test devices {devices}.");
        MainThreadDelay.Post(settings.GetFloat(ServiceSettings.ConsentUpdateDelaySeconds, 0.5f), () =>
        {
            var error = settings.GetString(ServiceSettings.ConsentUpdateError);
            if (error.Length > 0)
            {
                onUpdated(new ConsentError(error));
                return;
            }
            if (record.status != ConsentStatus.Obtained)
            {
                var required = geography == DebugGeography.EEA
                    || (geography == DebugGeography.Disabled && settings.GetBool(ServiceSettings.ConsentRequired));
                record.status = required ? ConsentStatus.Required : ConsentStatus.NotRequired;
                record.privacyOptionsRequired = required;
                Save();
            }
            onUpdated(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        if (record.status != ConsentStatus.Required)
        {
            MainThreadDelay.Post(0, () => onDismissed(null));
            return;
        }
        ShowForm(onDismissed);
    }

    public void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed) => ShowForm(onDismissed);

    public void Reset()
    {
        record = new ConsentRecord();
        if (fileMustStay) return;
        try
        {
            folder.Delete(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Consent state not removed: {e.Message}");
        }
    }

    private void ShowForm(Action<ConsentError?> onDismissed)
    {
        var panel = prompt();
        if (panel == null)
        {
            MainThreadDelay.Post(0, () => onDismissed(new ConsentError("No consent form can be shown.")));
            return;
        }
        panel.Show(agreed =>
        {
            record.status = ConsentStatus.Obtained;
            record.agreed = agreed;
            Save();
            onDismissed(null);
        });
    }

    private void Save()
    {
        if (fileMustStay) return;
        try
        {
            folder.WriteText(FileName, JsonSerializer.Serialize(record, FileFormat));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Consent state not saved: {e.Message}");
        }
    }

    private ConsentRecord Load()
    {
        if (!folder.TryReadText(FileName, out var text, out var problem))
        {
            fileMustStay = true;
            Log.Warning($"Consent state {folder.PathOf(FileName)} cannot be read ({problem}); it is left as it is and this run saves no consent state.");
            return new ConsentRecord();
        }
        if (text == null) return new ConsentRecord();
        try
        {
            return JsonSerializer.Deserialize<ConsentRecord>(text, FileFormat) ?? throw new JsonException("the file holds no consent state");
        }
        catch (JsonException e)
        {
            KeepAside(e.Message);
            return new ConsentRecord();
        }
    }

    private void KeepAside(string reason)
    {
        if (folder.TryKeepAside(FileName, Runtime.Current.Clock.UtcNow, out var aside, out var problem))
        {
            Log.Warning($"Consent state could not be read ({reason}); kept as {aside}, starting afresh.");
            return;
        }
        fileMustStay = true;
        Log.Warning($"Consent state could not be read ({reason}) nor kept aside ({problem}); starting afresh and saving none this run.");
    }
}
