namespace Velkor;

/// <summary>A component that goes on loading after its scene has arrived. The overlay stays up until it is done.</summary>
public interface Loaded
{
    bool HasLoaded();
}
