using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>A star-rating screen: five stars, all lit at first; choosing a star lights it and those before it, and the review sends that many stars to the store page.</summary>
public sealed class RateScreen : Component
{
    /// <summary>The lit stars, in order.</summary>
    public GameObject[] rateStars = [];

    /// <summary>The star buttons, in the same order.</summary>
    public Button[] starButton = [];

    /// <summary>Stars chosen, 1 to 5; default 5.</summary>
    public int reviewStars = 5;

    /// <summary>Lights stars 0 to <paramref name="index"/> and chooses <paramref name="index"/> + 1 stars.</summary>
    public void RateStar(int index)
    {
        for (var i = 0; i < rateStars.Length; i++) rateStars[i].SetActive(i <= index);
        reviewStars = index + 1;
    }

    /// <summary>Opens the store page with the chosen stars, then closes.</summary>
    public void OpenReviewPage()
    {
        StoreLinks.Open(StoreLinks.StorePage(reviewStars));
        Close();
    }

    public void Close() => GameObject.SetActive(false);

    protected override void Start()
    {
        for (var i = 0; i < starButton.Length; i++)
        {
            var index = i;
            starButton[i].OnClick.AddListener(() => RateStar(index));
        }
        RateStar(4);
    }
}
