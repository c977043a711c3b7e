using Engine;

namespace Game.Services;

/// <summary>The parts of a native ad that the app draws itself and registers with the ads service.</summary>
public enum NativeAsset
{
    Icon,
    Headline,
    Body,
    CallToAction,
    Advertiser,
    AdChoices,
    Store,
    Price,
    Image,
}

/// <summary>
/// One loaded native ad: its texts, star rating and pictures, which the app draws in its own UI. The app registers
/// each drawn part (<see cref="Register"/>); a registered part becomes a touch area of the ad (<see cref="AdTouchArea"/>),
/// the ad records its impression and is paid the first frame one of them is on the screen, and a tap on one records
/// the advertiser's address and reports a click to the loader. The pictures belong to the ad and are never to be
/// changed: a view that scales one draws its own copy (<see cref="NativeTextures"/>). <see cref="Destroy"/> frees the
/// ad: its touch areas go inert and its paid report is detached.
/// </summary>
public sealed class NativeAd
{
    private readonly NativeCreative creative;
    private readonly NativeAdLoader loader;
    private bool impressionRecorded;

    internal NativeAd(NativeCreative creative, NativeAdLoader loader, ResponseInfo response)
    {
        this.creative = creative;
        this.loader = loader;
        Response = response;
    }

    public string Headline => creative.Headline;
    public string Body => creative.Body;
    public string CallToAction => creative.CallToAction;
    public string Advertiser => creative.Advertiser;

    /// <summary>The app store's name; empty for an ad that is not an app.</summary>
    public string Store => creative.Store;

    /// <summary>The price text; empty for an ad that is not an app.</summary>
    public string Price => creative.Price;

    /// <summary>Stars out of 5; 0 when the ad has no rating, not a number when the service could not read one.</summary>
    public double StarRating => creative.StarRating;

    public Texture2D? Icon => creative.Icon;

    /// <summary>The large pictures, in the order the advertiser gave them; may be empty.</summary>
    public IReadOnlyList<Texture2D> Images => creative.Images;

    /// <summary>The ad-choices mark of the ads service.</summary>
    public Texture2D? AdChoicesLogo => creative.AdChoicesLogo;

    public bool IsDestroyed { get; private set; }

    private ResponseInfo Response { get; }

    /// <summary>Raised once, with the impression: what the ad earned. May be raised on any thread.</summary>
    public event Action<AdValue>? OnPaidEvent;

    public ResponseInfo GetResponseInfo() => Response;

    /// <summary>
    /// Makes <paramref name="part"/> a touch area of this ad for <paramref name="asset"/>; false when the part is gone,
    /// is not a UI object, the ad has no such asset, or the ad is destroyed. A part registered for an earlier ad now
    /// belongs to this one.
    /// </summary>
    public bool Register(NativeAsset asset, GameObject? part)
    {
        if (IsDestroyed || !part.Exists() || part.GetComponent<Engine.UI.RectTransform>() == null || !Has(asset)) return false;
        AdTouchArea.For(part).Bind(this, asset);
        return true;
    }

    /// <summary>Registers each of <paramref name="parts"/> as an image of the ad; returns how many were registered.</summary>
    public int RegisterImages(IReadOnlyList<GameObject> parts)
    {
        var registered = 0;
        foreach (var part in parts)
            if (Register(NativeAsset.Image, part)) registered++;
        return registered;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        OnPaidEvent = null;
    }

    /// <summary>A registered part is on the screen: the first time, the impression is reported and the ad is paid.</summary>
    internal void Seen()
    {
        if (IsDestroyed || impressionRecorded) return;
        impressionRecorded = true;
        loader.RaiseImpression();
        RaisePaid(loader.Service.PaidValue);
    }

    /// <summary>A registered part was tapped: the advertiser's address is recorded and the click reported.</summary>
    internal void Tapped()
    {
        if (IsDestroyed) return;
        loader.Service.OpenAdvertiser();
        loader.RaiseClicked();
    }

    internal void RaisePaid(AdValue value) => OnPaidEvent?.Invoke(value);

    private bool Has(NativeAsset asset) => asset switch
    {
        NativeAsset.Icon => Icon != null,
        NativeAsset.Headline => Headline.Length > 0,
        NativeAsset.Body => Body.Length > 0,
        NativeAsset.CallToAction => CallToAction.Length > 0,
        NativeAsset.Advertiser => Advertiser.Length > 0,
        NativeAsset.AdChoices => AdChoicesLogo != null,
        NativeAsset.Store => Store.Length > 0,
        NativeAsset.Price => Price.Length > 0,
        NativeAsset.Image => Images.Count > 0,
        _ => false,
    };
}
