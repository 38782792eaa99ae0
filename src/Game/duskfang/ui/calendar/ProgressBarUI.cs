using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The calendar's badge bar: a fill as long as the win count allows, and a badge at each win count that unlocks
/// one, lit once the count has passed it. Badge positions are counted from the bar's right end.
/// </summary>
public class ProgressBarUI : Behaviour
{
    [Serialized]
    internal Sprite? _spriteBadge;

    [Serialized]
    internal Sprite? _spriteBadgeLocked;

    [Serialized]
    internal float _progressWidth;

    /// <summary>The win counts that unlock the badges, ascending; the last is the bar's full length.</summary>
    public int[] BADGE_UNLOCK_REQUIRE = [];

    /// <summary>The bar's length in canvas units.</summary>
    public float SIZE = 900f;

    [Serialized]
    internal Image[] _badgeIcon = [];

    [Serialized]
    internal Label[] _badgeText = [];

    [Serialized]
    internal RectTransform? _progressBar;

    [Serialized]
    internal Label? _winCountText;

    public void UpdateBadgeIcon(int winCount, DateTime month)
    {
        var require = BADGE_UNLOCK_REQUIRE;
        float last = require[^1];
        for (var i = 0; i < require.Length - 1; i++)
        {
            ((RectTransform)_badgeIcon[i].Transform).AnchoredPosition = new Vector2((SIZE * 0.5f) - (SIZE * require[i] / last), 0f);
        }

        _winCountText!.Text = winCount.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < require.Length; i++)
        {
            var unlocked = require[i] < winCount;
            _badgeIcon[i].Sprite = unlocked ? _spriteBadge : _spriteBadgeLocked;
            _badgeIcon[i].SetNativeSize();
            _badgeText[i].SceneObject.SetActive(!unlocked);
            if (!unlocked)
            {
                _badgeText[i].Text = string.Format(CultureInfo.InvariantCulture, "{0}", require[i]);
            }
        }

        _progressWidth = SIZE * winCount / last;
        _progressBar!.SizeDelta = _progressBar.SizeDelta with { X = _progressWidth };
    }

    /// <summary>Runs the fill up from empty to its width in ten steps.</summary>
    public void ActionProgress() => StartRoutine(FillProgress());

    private IEnumerator FillProgress()
    {
        var bar = _progressBar!;
        bar.SizeDelta = bar.SizeDelta with { X = 0f };
        var step = _progressWidth / 10f;
        while (bar.SizeDelta.X < _progressWidth)
        {
            bar.SizeDelta = bar.SizeDelta with { X = bar.SizeDelta.X + step };
            yield return Yielders.Get(0.05f);
        }
    }
}
