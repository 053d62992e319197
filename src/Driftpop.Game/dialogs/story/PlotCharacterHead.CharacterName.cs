namespace ZorvikGame.Bubble;

public sealed partial class PlotCharacterHead
{
    /// <summary>The characters of the story. A member's name is also the name of its head's template.</summary>
    public static class CharacterName
    {
        public enum Name
        {
            None,
            AllenHead,
            LeonHead,
            PoppyHead,
            JoeyHead,
            BossHead,
            LanaHead,
            TukoHead,
        }

        public static Name NameToType(string name) => EnumNames.Parse<Name>(name);

        public static string TypeToName(Name type) => type.ToString();
    }
}
