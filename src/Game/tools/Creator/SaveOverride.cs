using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The popup shown when the name being saved is taken: Cancel closes it and changes nothing; OK replaces the entry
/// of that name (<see cref="AddDataTemplate.SaveOverride"/>), shows the success popup and closes.
/// </summary>
public class SaveOverride : Component
{
    public UISelectedButtton? btnCancle, btnOk;
    public AddDataTemplate? dataTemplate;
    public GameObject? saveSuccess;

    protected override void Start()
    {
        btnCancle?.SetupButton(Close, null);
        btnOk?.SetupButton(Confirm, null);
    }

    private void Confirm()
    {
        dataTemplate?.SaveOverride();
        saveSuccess?.SetActive(true);
        Close();
    }

    private void Close() => GameObject.SetActive(false);
}
