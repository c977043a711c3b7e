namespace Game.Shell;

public partial class ToastMessage
{
    private void ShowTexts()
    {
    }

    private void ApplyOpacity()
    {
    }
}
