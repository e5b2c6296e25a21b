namespace Gatewise.Frame;

/// <summary>
/// A dispatcher handler: takes the event's payload (may be null) and answers true when it is done and should be
/// removed. Two handlers are equal when they name the same method on the same object.
/// </summary>
public delegate bool OneParameter(object? kObject);
