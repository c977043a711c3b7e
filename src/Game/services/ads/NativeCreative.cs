using Engine;

namespace Game.Services;

/// <summary>
/// What one native ad of the stand-in shows: its texts, its star rating (0 for none) and its pictures. The pictures
/// are shared by every ad made from the creative and never changed.
/// </summary>
public sealed record NativeCreative(
    string Headline,
    string Body,
    string CallToAction,
    string Advertiser,
    string Store,
    string Price,
    double StarRating,
    Texture2D? Icon,
    IReadOnlyList<Texture2D> Images,
    Texture2D? AdChoicesLogo);
