/*
 * Stores the user record as one JSON text in PlayerPrefs and turns a saved PNG into a sprite.
 */
using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the shared helpers until they land; same member names.</summary>
public static class Common
{
    /// <summary>
    /// Text that fails to parse gives a new record, which is not stored until SetUserData is
    /// called.
    /// </summary>
    public static UserData GetUserData() => Json.TryDeserialize<UserData>(PlayerPrefs.GetString("userData"), out var record) ? record : new UserData();

    public static void SetUserData(UserData record) => PlayerPrefs.SetString("userData", Json.Serialize(record));

    public static Sprite? LoadScreenshot(string fileName)
    {
        var data = Runtime.Current.Data;
        var bytes = data.ReadBytes(fileName);
        if (bytes == null)
        {
            Log.Warning("Screenshot file not found at: " + data.PathOf(fileName));
            return null;
        }
        var texture = PngCodec.Decode(bytes, fileName);
        Log.Info("Screenshot loaded from: " + data.PathOf(fileName));
        // The last argument follows the width, 600 for 200 pixels, so their ratio stays one third
        // at any resolution.
        return new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0), texture.Width * 3f);
    }
}
