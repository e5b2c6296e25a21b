using System.Collections;
using Gatewise.Engine.Routines;

namespace Gatewise.Engine.Scene;

/// <summary>A component with an enabled flag, Start/Update callbacks and stepped routines.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether the behaviour wants its callbacks; a disabled behaviour gets no Update and runs OnDisable, its object stays active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Transform.NoteChange();
            Lifecycle.Sync(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal override bool IsEnabledFlag => _enabled;

    /// <summary>Starts a stepped routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator steps) => GameEngine.Current.Routines.Start(this, steps);

    /// <summary>Stops one of the routines this behaviour started; a stopped routine never resumes.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Stopping is asked of the routine's host, as starting is.")]
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this behaviour started; they never resume.</summary>
    public void StopAllRoutines() => GameEngine.CurrentOrNull?.Routines.StopAll(this);

    /// <summary>Runs once before the first Update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every frame while the behaviour is enabled and active.</summary>
    protected internal virtual void Update()
    {
    }
}
