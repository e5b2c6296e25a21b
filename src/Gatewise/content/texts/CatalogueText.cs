using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;

namespace Gatewise.Content.Texts;

/// <summary>
/// Ties a text label to a name in the catalogue: the label shows that text in the player's language and changes
/// with it in the same frame, open views included. Code changes what a label says through <see cref="Show"/>.
/// </summary>
public sealed class CatalogueText : Behaviour
{
    [NonCloned]
    private bool _listening;

    /// <summary>The catalogue text shown; none while the label shows a value of its own.</summary>
    public TextRef? Text { get; private set; }

    /// <summary>Raised after the label took a new text, for what shows the text its own way (a typewriter).</summary>
    [field: NonCloned]
    public event Action<string>? Applied;

    /// <summary>The label's text control.</summary>
    public Text? Label => GetComponent<Text>();

    /// <summary>Makes the label show a catalogue text from now on, in whatever language is chosen.</summary>
    public static CatalogueText Show(Text label, TextRef text)
    {
        var binding = label.GetComponent<CatalogueText>() ?? label.SceneObject.AddComponent<CatalogueText>();
        binding.Text = text;
        binding.Apply();
        return binding;
    }

    /// <summary>
    /// Makes the label show a given text that is not in the catalogue (a number, a message from outside the game),
    /// which a language change leaves alone.
    /// </summary>
    public static void ShowValue(Text label, string value)
    {
        if (label.GetComponent<CatalogueText>() is { } binding)
        {
            binding.Text = null;
        }

        label.Content = value;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!_listening)
        {
            Texts.LanguageChanged += OnLanguageChanged;
            _listening = true;
        }

        Apply();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopListening();

    /// <inheritdoc/>
    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (_listening)
        {
            Texts.LanguageChanged -= OnLanguageChanged;
            _listening = false;
        }
    }

    private void OnLanguageChanged(LanguageType _) => Apply();

    private void Apply()
    {
        if (Label is { } label && Text is { } text)
        {
            label.Content = text.Resolve();
            Applied?.Invoke(label.Content);
        }
    }
}
