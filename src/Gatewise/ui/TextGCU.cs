using Gatewise.Content.Texts;
using Gatewise.Engine;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Ui;

/// <summary>Typewriter: shows the text of the label on its object one character at a time.</summary>
public sealed class TextGCU : Behaviour
{
    /// <summary>
    /// The shortest time per character, in seconds; <see cref="Init"/> raises a smaller <see cref="TimeInterval"/> to
    /// it.
    /// </summary>
    public const float MinTimeInterval = 0.02f;

    /// <summary>Seconds per character.</summary>
    public float TimeInterval = 0.17f;

    /// <summary>
    /// The full text to type, copied from the label by <see cref="Init"/> and replaced when the language changes.
    /// </summary>
    public string words = string.Empty;

    private bool isActive;
    private float timer;
    private Text? myText;
    private int currentPos;

    /// <summary>
    /// True while typing: from <see cref="StartEffect"/> until the last character or <see cref="OnFinish"/>.
    /// </summary>
    public bool m_isActive => isActive;

    /// <summary>
    /// Resets the typewriter (not typing, nothing shown counted) and takes the label's current text as the text to
    /// type. Runs each time the component is enabled.
    /// </summary>
    public void Init()
    {
        timer = 0;
        currentPos = 0;
        isActive = false;
        TimeInterval = Math.Max(TimeInterval, MinTimeInterval);
        myText = GetComponent<Text>();
        if (myText is not null)
        {
            words = myText.Content;
        }
    }

    /// <summary>Empties the label and starts typing, one character per interval and at most one a frame.</summary>
    public void StartEffect()
    {
        isActive = true;
        if (myText is not null)
        {
            myText.Content = string.Empty;
        }
    }

    /// <summary>
    /// Stops typing and shows the whole text at once; the guide calls it when the player presses on before the text is
    /// done.
    /// </summary>
    public void OnFinish()
    {
        isActive = false;
        timer = 0;
        currentPos = 0;
        if (myText is not null)
        {
            myText.Content = words;
        }
    }

    /// <summary>The per-frame step: at most one more character a frame.</summary>
    public void OnStartWriter()
    {
        if (!isActive)
        {
            return;
        }

        timer += GameEngine.Current.Clock.DeltaTime;
        if (timer < TimeInterval)
        {
            return;
        }

        timer = 0;
        currentPos++;
        if (currentPos >= words.Length)
        {
            OnFinish();
            return;
        }

        if (myText is not null)
        {
            myText.Content = words[..currentPos];
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Init();
        if (GetComponent<CatalogueText>() is { } source)
        {
            source.Applied += OnTextReplaced;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (GetComponent<CatalogueText>() is { } source)
        {
            source.Applied -= OnTextReplaced;
        }
    }

    /// <summary>The language changed under the typewriter: it goes on typing the new text from where it was.</summary>
    private void OnTextReplaced(string full)
    {
        words = full;
        if (isActive && myText is not null)
        {
            myText.Content = words[..Math.Min(currentPos, words.Length)];
        }
    }

    /// <inheritdoc/>
    protected override void Update() => OnStartWriter();
}
