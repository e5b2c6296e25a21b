using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Ui.Effects;

/// <summary>A springy squash and settle of a control's scale.</summary>
public sealed class SpringEffect : Behaviour
{
    private const float Pull = 0.1f;
    private const float Damping = 0.95f;
    private const float RestDistanceSquared = 1e-10f;

    /// <summary>Last pull toward the rest scale on x.</summary>
    public float _ax = 0.001f;

    /// <summary>Last pull toward the rest scale on z.</summary>
    public float _az = 0.001f;

    /// <summary>Last pull toward the rest scale on y.</summary>
    public float _ay = 0.001f;

    /// <summary>Scale velocity on x, in scale units per frame; it loses 5 % a frame.</summary>
    public float _moveSpeedx = 0.01f;

    /// <summary>Scale velocity on z, in scale units per frame.</summary>
    public float _moveSpeedz = 0.01f;

    /// <summary>Scale velocity on y, in scale units per frame.</summary>
    public float _moveSpeedy = 0.01f;

    /// <summary>Rest scale; the control's own scale once the component starts.</summary>
    public Vector3 target = new(1.1f);

    /// <summary>Squashes the control to three quarters of its rest scale; it then springs back.</summary>
    public void PlayEffect() => Transform.LocalScale = target * 0.75f;

    /// <inheritdoc/>
    protected override void Start() => target = Transform.LocalScale;

    /// <inheritdoc/>
    protected override void Update()
    {
        var current = Transform.LocalScale;
        if (Vector3.DistanceSquared(current, target) < RestDistanceSquared)
        {
            return;
        }

        _ax = (target.X - current.X) * Pull;
        _ay = (target.Y - current.Y) * Pull;
        _az = (target.Z - current.Z) * Pull;
        _moveSpeedx = (_moveSpeedx + _ax) * Damping;
        _moveSpeedy = (_moveSpeedy + _ay) * Damping;
        _moveSpeedz = (_moveSpeedz + _az) * Damping;
        Transform.LocalScale = current + new Vector3(_moveSpeedx, _moveSpeedy, _moveSpeedz);
    }
}
