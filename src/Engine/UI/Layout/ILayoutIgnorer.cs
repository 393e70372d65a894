namespace Engine;

/// <summary>A component that can take its rectangle out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
