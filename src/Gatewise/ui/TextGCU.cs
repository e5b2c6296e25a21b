using Gatewise.Content.Texts;
using Gatewise.Engine;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Ui;

/// <summary>Typewriter: shows the text of the label on its object one character at a time.</summary>
public sealed class TextGCU : Behaviour
{
    public const float MinTimeInterval = 0.02f;

    /// <summary>Seconds per character.</summary>
    public float TimeInterval = 0.17f;

    public string words = string.Empty;

    private bool isActive;
    private float timer;
    private Text? myText;
    private int currentPos;

    public bool m_isActive => isActive;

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

    public void StartEffect()
    {
        isActive = true;
        if (myText is not null)
        {
            myText.Content = string.Empty;
        }
    }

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

    protected override void OnEnable()
    {
        Init();
        if (GetComponent<CatalogueText>() is { } source)
        {
            source.Applied += OnTextReplaced;
        }
    }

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

    protected override void Update() => OnStartWriter();
}
