using Game.Shell;

namespace Game.Services;

/// <summary>The sandbox's requester of the icon-sized native ad <see cref="LogoNative"/>; every click is counted for the run.</summary>
public sealed class RequestLogoNative : NativeAdRequester<RequestLogoNative>
{
    protected override void OnClicked() => Session.ClickNative();
}
