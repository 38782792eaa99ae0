using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// The revealed-cards counter of the in-game screen: "k/N" and a bar that slides in from the left, its anchored
/// x running from −<see cref="maxXWith"/> (none revealed) to 0 (all revealed).
/// </summary>
public sealed class ProgressUI : Behaviour
{
    public const float SlideSeconds = 0.3f;

    [Serialized]
    private Label? _textProgress;

    [Serialized]
    private Image? _imageProgress;

    /// <summary>The bar's travel in canvas units.</summary>
    public float maxXWith;

    private int _total;
    private int _current;

    public Label? TextProgress
    {
        get => _textProgress;
        set => _textProgress = value;
    }

    public Image? ImageProgress
    {
        get => _imageProgress;
        set => _imageProgress = value;
    }

    /// <summary>
    /// Shows <paramref name="current"/> of <paramref name="total"/> cards revealed and slides the bar there. A
    /// total of 0 or less, or a count outside 0 to the total, leaves the display as it was.
    /// </summary>
    public void SetData(int total, int current)
    {
        if (total <= 0 || current < 0 || current > total)
        {
            return;
        }

        _total = total;
        _current = current;
        DrawProgress();
    }

    public void HideProgress()
    {
        MoveBar(-maxXWith);
        SetText("");
    }

    public void ShowProgress()
    {
        if (_imageProgress.Exists())
        {
            _imageProgress.SceneObject.SetActive(true);
        }
    }

    public void SetProgress(int progress) => SetText(progress.ToString(CultureInfo.InvariantCulture));

    /// <summary>Fills the bar in ten steps of 0.05 s up to the value shown.</summary>
    public void ActionProgress() => StartRoutine(FillInSteps());

    private float TargetX => _current == _total ? 0f : (maxXWith * _current / _total) - maxXWith;

    private float BarX => _imageProgress.Exists() ? _imageProgress.RectTransform.AnchoredPosition.X : 0f;

    private void DrawProgress()
    {
        SetText(string.Create(CultureInfo.InvariantCulture, $"{_current}/{_total}"));
        StartRoutine(Slide(TargetX));
    }

    private IEnumerator Slide(float targetX)
    {
        var startX = BarX;
        var elapsed = 0f;
        while (elapsed < SlideSeconds)
        {
            elapsed += Time.DeltaTime;
            MoveBar(startX + ((targetX - startX) * Math.Clamp(elapsed / SlideSeconds, 0f, 1f)));
            yield return null;
        }

        MoveBar(targetX);
    }

    private IEnumerator FillInSteps()
    {
        if (_total <= 0)
        {
            yield break;
        }

        MoveBar(-maxXWith);
        var targetX = TargetX;
        var delta = (maxXWith + targetX) / 10f;
        while (BarX < targetX)
        {
            MoveBar(BarX + delta);
            yield return new WaitSeconds(0.05f);
        }
    }

    private void MoveBar(float x)
    {
        if (_imageProgress.Exists())
        {
            _imageProgress.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        }
    }

    private void SetText(string text)
    {
        if (_textProgress.Exists())
        {
            _textProgress.Text = text;
        }
    }
}
