using Gatewise.Engine.Scene;

namespace Gatewise;

/// <summary>The privacy-consent panel. Placeholder until the views land.</summary>
public class PrivacyView : Behaviour
{
    public void OnShow() => SceneObject.SetActive(true);

    public void OnHide() => SceneObject.SetActive(false);
}
