namespace Gatewise.Engine.Scene;

/// <summary>An event field whose listeners a copied object takes over, rebound into the copy.</summary>
internal interface ICloneableEvent
{
    object CloneWith(Func<Delegate, Delegate?> remap);
}
