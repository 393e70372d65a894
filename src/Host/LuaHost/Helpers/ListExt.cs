namespace Extends;

/// <summary>New host lists for scripts.</summary>
public static class ListExt
{
    public static List<int> CreateIntList() => [];
}
