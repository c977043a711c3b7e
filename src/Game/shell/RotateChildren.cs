using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Turns the start menu between its two pages of map buttons; either arrow shows the other page, the first press the second page.</summary>
public class RotateChildren : Component
{
    public GameObject? map1;
    public GameObject? map2;
    public Button? btnPre;
    public Button? btnNext;

    /// <summary>True while the second page is shown (the next press shows the first).</summary>
    public bool isCheck;

    public void OnClickNext() => Turn();

    protected override void Start()
    {
        btnPre?.OnClick.AddListener(OnClickPre);
        btnNext?.OnClick.AddListener(OnClickNext);
    }

    public void OnClickPre() => Turn();

    private void Turn()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        map1?.SetActive(isCheck);
        map2?.SetActive(!isCheck);
        isCheck = !isCheck;
    }
}
