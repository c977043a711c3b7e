using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// Shared helpers: the user record's load and store, the time text of lock countdowns, and picture helpers
/// (texture to sprite, readable copies, thumbnails from the data folder).
/// </summary>
public static class Common
{
    /// <summary>
    /// A fresh copy of the stored user record. A stored text that does not read as a record is copied aside into
    /// the data folder (never lost), logged, and a default record is returned in its place.
    /// </summary>
    public static UserData GetUserData()
    {
        var text = PlayerPrefs.GetString(GameConst.UserData);
        if (string.IsNullOrWhiteSpace(text)) return new UserData();
        if (Json.TryDeserialize<UserData>(text, out var record)) return Complete(record);
        KeepUnreadableRecord(text);
        return new UserData();
    }

    /// <summary>Stores the whole record as JSON under "userData".</summary>
    public static void SetUserData(UserData record) => PlayerPrefs.SetString(GameConst.UserData, Json.Serialize(record));

    /// <summary>
    /// Total contact impulse of a collision: over every contact, normal × normal impulse plus the tangent
    /// (normal.y, −normal.x) × tangent impulse.
    /// </summary>
    public static Vector2 ComputeTotalImpulse(Collision2D collision)
    {
        var total = Vector2.Zero;
        for (var i = 0; i < collision.ContactCount; i++)
        {
            var contact = collision.GetContact(i);
            var n = contact.Normal;
            total += n * contact.NormalImpulse + new Vector2(n.Y, -n.X) * contact.TangentImpulse;
        }
        return total;
    }

    /// <summary>
    /// Time text of a lock countdown: total minutes and seconds, each with at least two digits ("02m:05s" for 125 s,
    /// "60m:00s" for an hour). Fractions of a second are dropped; negative counts show as "00m:00s".
    /// </summary>
    public static string ConvertIntToTimeStr(double totalSeconds)
    {
        var whole = totalSeconds > 0 ? (long)Math.Floor(Math.Min(totalSeconds, long.MaxValue / 2.0)) : 0;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}m:{1:D2}s", whole / 60, whole % 60);
    }

    /// <summary>A sprite over the whole texture with a centre pivot at the default scale; null for no texture.</summary>
    public static Sprite? SwitchTextureToSprite(Texture2D? texture) => texture == null ? null : Sprite.FromTexture(texture);

    /// <summary>
    /// The PNG picture <paramref name="fileName"/> of the data folder as a sprite one third of a world unit wide,
    /// pivot at its bottom centre; null (and a warning) when the file is missing, cannot be read or is not a picture.
    /// </summary>
    public static Sprite? LoadScreenshot(string fileName)
    {
        var data = Runtime.Current.Data;
        var path = data.PathOf(fileName);
        byte[]? bytes;
        try
        {
            bytes = data.ReadBytes(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot at {path} could not be read: {e.Message}");
            return null;
        }
        if (bytes == null)
        {
            Log.Warning("Screenshot file not found at: " + path);
            return null;
        }
        Texture2D texture;
        try
        {
            texture = PngCodec.Decode(bytes, fileName);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or InvalidOperationException)
        {
            Log.Warning($"Screenshot at {path} could not be read: {e.Message}");
            return null;
        }
        Log.Info("Screenshot loaded from: " + path);
        return new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0), 3f * texture.Width, fileName);
    }

    /// <summary>A new texture of the same size holding a copy of the pixels, safe to read and paint.</summary>
    public static Texture2D MakeTextureReadable(Texture2D texture) => texture.Copy();

    /// <summary>True while the start scene (build index 0) is the active scene.</summary>
    public static bool IsSceneStart() => Runtime.Current.Scenes.Active.BuildIndex == GameConst.startSceneIndex;

    /// <summary>Lists that a stored text leaves out or sets to null read as empty lists.</summary>
    private static UserData Complete(UserData record)
    {
        record.IdDailyGifts ??= [];
        record.NameItemSave ??= [];
        record.IconItemSave ??= [];
        record.DataItemSaves ??= [];
        return record;
    }

    private static void KeepUnreadableRecord(string text)
    {
        var data = Runtime.Current.Data;
        var aside = data.AsideName("userData.json", "unreadable", Runtime.Current.Clock.Now);
        try
        {
            data.WriteText(aside, text);
            Log.Error($"The stored user record could not be read; it was kept as {aside} and a new record is used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The stored user record could not be read nor kept aside ({e.Message}); a new record is used.");
        }
    }
}
