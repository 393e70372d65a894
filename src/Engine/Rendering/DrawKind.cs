namespace Engine;

public enum DrawKind
{
    /// <summary>Fill the whole screen with the command's colour.</summary>
    Clear,

    /// <summary>A run of textured, coloured triangles (three vertices each); no texture means plain white.</summary>
    Triangles,
}
