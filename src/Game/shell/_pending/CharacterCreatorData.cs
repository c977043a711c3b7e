using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the creator table until it lands; same member names.</summary>
public sealed class CharacterCreatorData
{
    public List<DataCharactorCreator> datas = [];

    public record struct DataCharactorCreator
    {
        public int id;
        public string? name;
        public Sprite? iconDef;
        public string? nameIcon;
    }
}
