using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game.Shell;

/// <summary>
/// A list of sprites kept in a stored record. Pictures are not text, so the list is written as an empty array and
/// any stored array reads back as an empty list.
/// </summary>
[JsonConverter(typeof(Converter))]
public sealed class SpriteList : List<Sprite>
{
    private sealed class Converter : JsonConverter<SpriteList>
    {
        public override SpriteList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            reader.Skip();
            return [];
        }

        public override void Write(Utf8JsonWriter writer, SpriteList value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteEndArray();
        }
    }
}
