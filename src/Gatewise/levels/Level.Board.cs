using Gatewise.Core;
using Gatewise.Frame;

namespace Gatewise.Levels;

/// <summary>The level as the board its circuit model works on.</summary>
public partial class Level : ICircuitBoard
{
    /// <summary>The camera the board is seen through, held by the application root; null before it starts.</summary>
    protected static IBoardCamera? BoardCamera => AppRoot.Current?.BoardCamera?.GetComponent<IBoardCamera>();

    /// <inheritdoc/>
    public IReadOnlyList<LineWire> LinesOf(NodePoint? _Node) => m_NodeLineIndex.LinesOf(_Node);
}
