public partial class Main
{
    /// <summary>Makes the next start the first of a new process: its flags and name map as a new process has them.</summary>
    internal static void ResetStartup()
    {
        game_is_first = true;
        OriginUnzip = true;
        path2md5_Map = null;
    }
}
