namespace Game.Services;

/// <summary>The start screen's native-ad requester, for the card <see cref="AdmobNativeAd"/>.</summary>
public sealed class RequestOpenNativeAd : NativeAdRequester<RequestOpenNativeAd>;
