namespace Gatewise.Core;

/// <summary>
/// The board the circuit model's pins, banks and gates belong to, as far as they need it: which wires touch a
/// pin and which pins there are. The level is the board; the model knows it only through this, so it needs
/// nothing of levels or editing.
/// </summary>
public interface ICircuitBoard
{
    /// <summary>Every wire whose start or end pin is <paramref name="_Node"/>, as a new list.</summary>
    List<LineWire> GetAllLineByNodePoint(NodePoint? _Node);

    /// <summary>The same wires without copying, for the queries that run every step.</summary>
    IReadOnlyList<LineWire> LinesOf(NodePoint? _Node);

    /// <summary>Every pin of every gate and bank on the board.</summary>
    List<NodePoint> GetAllGateNodePoints();

    /// <summary>
    /// Takes the wire off the board: hands it back to the pool and drops it from the object list. Null is ignored.
    /// </summary>
    void RemoveALine(LineWire? _Line);
}
