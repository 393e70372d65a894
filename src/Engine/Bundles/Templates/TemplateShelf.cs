namespace Engine;

/// <summary>
/// The inactive, persistent object under which templates loaded from bundles wait: their components
/// never run there, and a copy made with Instantiate starts at a scene root like any new object.
/// </summary>
internal static class TemplateShelf
{
    private static GameObject? s_shelf;

    public static Transform Root
    {
        get
        {
            if (!s_shelf.Exists())
            {
                s_shelf = new GameObject("[Templates]");
                s_shelf.SetActive(false);
                Object.DontDestroyOnLoad(s_shelf);
            }
            return s_shelf.transform;
        }
    }

    /// <summary>Lets go of the shelf of the world being reset (its object is destroyed with the world).</summary>
    public static void Forget() => s_shelf = null;
}
