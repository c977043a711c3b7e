namespace Game.Services;

/// <summary>The request state of a native-ad requester; <see cref="NotAvailable"/> means a request is due.</summary>
public enum AdState
{
    Loading = 0,
    Ready = 1,
    NotAvailable = 2,
}
