using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>Builds one compact JSON object for a JSON-lines record, starting with the wall-clock "time" of the report.</summary>
public static class JsonLine
{
    public static string Build(Action<Utf8JsonWriter> writeFields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Runtime.Current.Clock.Now);
            writeFields(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
