namespace SkylineWarden.Game.Content.Characters;

public enum HelmetKind
{
    None,
    /// <summary>A band across the eyes.</summary>
    Visor,
    /// <summary>A closed dome over the whole head, with a visor.</summary>
    Full,
    /// <summary>An open helmet with a crest along the top.</summary>
    Crested,
    /// <summary>A closed helmet with two horns.</summary>
    Horned,
}
