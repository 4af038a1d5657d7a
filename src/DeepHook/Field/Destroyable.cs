namespace DeepHook.Field;

/// <summary>
/// Stand-in of the interface every body of the play field implements, until the play field is built;
/// the core only keeps a work slot of this type.
/// </summary>
public interface Destroyable
{
}
