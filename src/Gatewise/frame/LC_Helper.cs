using System.Collections;
using Gatewise.Engine;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;
using Gatewise.Frame.Audio;

namespace Gatewise.Frame;

/// <summary>
/// Small operations shared across the game: the pointer-over-interface test, delayed calls, safe activation,
/// clearing a node's children and the button click sound.
/// </summary>
public static partial class LC_Helper
{
    private const string BUTTON_CLICK_AUDIO = "btn_click";

    private static readonly List<SceneObject> s_RaycastResults = new();

    /// <summary>
    /// True while an interface element of the screen canvas is under the pointer: the filter that keeps board
    /// input from acting through the interface.
    /// </summary>
    public static bool CheckGuiRaycastObjects()
    {
        var engine = GameEngine.CurrentOrNull;
        if (engine is null || AppRoot.Current?.RaycastCanvas is null)
        {
            return false;
        }

        s_RaycastResults.Clear();
        engine.Events.RaycastInterface(LC_InputManager.Instance.MouseScreenPoint, s_RaycastResults);
        var hit = s_RaycastResults.Count > 0;
        s_RaycastResults.Clear();
        return hit;
    }

    /// <summary>
    /// Calls the action after a delay of engine time, and again after every further delay when
    /// <paramref name="inteval"/> is set, until the returned routine is stopped. Runs on the application root.
    /// </summary>
    public static Routine? DelayInvoke(Action delayAction, float delayTime, bool inteval)
    {
        var root = AppRoot.Current;
        return root?.StartRoutine(_delayInvokeCor(delayAction, delayTime, inteval));
    }

    /// <summary>
    /// Stops a routine <see cref="DelayInvoke"/> started, so its action is not called (again); null is ignored.
    /// </summary>
    public static void StopDelayInvoke(Routine? routine)
    {
        if (routine is not null)
        {
            AppRoot.Current?.StopRoutine(routine);
        }
    }

    /// <summary>Changes the object's own active flag only when it differs; a null object is ignored.</summary>
    public static void SetActive(SceneObject? obj, bool _active)
    {
        if (obj is not null && obj.ActiveSelf != _active)
        {
            obj.SetActive(_active);
        }
    }

    /// <summary>Destroys every child of the node at once.</summary>
    public static void CleanNode(Transform? node)
    {
        if (node is null)
        {
            return;
        }

        while (node.ChildCount > 0)
        {
            var child = node.GetChild(0).SceneObject;
            if (child.IsDestroyed)
            {
                return;
            }

            SceneObject.Destroy(child);
        }
    }

    /// <summary>The click sound every button press plays first.</summary>
    public static void PlayButtonClickAudio() =>
        UT_AudioManager.Instance.Play(UT_AudioManager.AudioChannelType.ACT_DEFAULT, BUTTON_CLICK_AUDIO, 1, null, false);

    /// <summary>The vibration on placing an element goes through the native services instead.</summary>
    public static void Vibrate()
    {
    }

    private static IEnumerator _delayInvokeCor(Action delayAction, float delayTime, bool inteval)
    {
        yield return new WaitSeconds(delayTime);
        delayAction();
        while (inteval)
        {
            yield return new WaitSeconds(delayTime);
            delayAction();
        }
    }
}
