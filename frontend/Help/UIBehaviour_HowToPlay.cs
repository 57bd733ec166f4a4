using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Help;

/// <summary>
/// The rules of Spades as a carousel of slides: a title, a picture and a description each, with
/// dots for the slides and arrows and swipes to move between them. Opens at the slide its button
/// wrote into the shared slide variable; closing it sets that back to the first slide.
/// </summary>
public sealed class UIBehaviour_HowToPlay : UIBehaviour
{
    private readonly Func<string, string> _localize;
    private readonly IntVariable _slideIdVariable;

    /// <param name="slideIdVariable">The index of the slide shown.</param>
    public UIBehaviour_HowToPlay(UISystem uiSystem, Node content, Func<string, string> localize, IntVariable slideIdVariable)
        : base(uiSystem, content)
    {
        _localize = localize;
        _slideIdVariable = slideIdVariable;
    }

    /// <summary>One slide: title key and a plain addition, description key and alignment, an optional picture at its height, an optional view of its own.</summary>
    public sealed record SlideData(string Title, string TitleAddition, string Description, TextAlign DescriptionAlignment,
        Sprite? Preview, float PreviewOffset, Node? AdditionalView = null);

    public required IReadOnlyList<SlideData> SlidesData { get; init; }
    public required Sprite DotActiveSprite { get; init; }
    public required Sprite DotNotActiveSprite { get; init; }
    public required TextLabel TitleView { get; init; }
    public required TextLabel DescriptionView { get; init; }
    public required Node PreviewContainer { get; init; }
    public required Image PreviewView { get; init; }
    public required Button ButtonPrevious { get; init; }
    public required Button ButtonNext { get; init; }
    public required IReadOnlyList<Image> DotViews { get; init; }

    /// <summary>The slide shown.</summary>
    public int SlideId => _slideIdVariable.Value;

    public override void ActivateContent()
    {
        ReloadView();
        base.ActivateContent();
    }

    public override void DeactivateContent()
    {
        base.DeactivateContent();
        _slideIdVariable.Value = 0;
    }

    public void ReloadView()
    {
        var n = SlidesData.Count;
        if (n == 0) return;
        var i = _slideIdVariable.Value;
        if (i < 0 || i >= n)
        {
            Log.Warning(LogChannels.UI, $"How to play has no slide {i} of {n}; showing the first");
            i = _slideIdVariable.Value = 0;
        }
        ButtonPrevious.Interactable = i > 0;
        ButtonNext.Interactable = i < n - 1;
        foreach (var slide in SlidesData) slide.AdditionalView?.SetActive(false);

        var data = SlidesData[i];
        TitleView.Text = _localize(data.Title) + " " + data.TitleAddition;
        DescriptionView.Text = _localize(data.Description);
        DescriptionView.Align = data.DescriptionAlignment;
        PreviewContainer.SetActive(data.Preview is not null);
        if (data.Preview is not null)
        {
            PreviewView.Sprite = data.Preview;
            PreviewView.Node.AnchoredPosition = PreviewView.Node.AnchoredPosition with { Y = data.PreviewOffset };
            PreviewView.SetNativeSize();
        }
        for (var k = 0; k < DotViews.Count; k++)
        {
            DotViews[k].Sprite = k == i ? DotActiveSprite : DotNotActiveSprite;
            DotViews[k].SetNativeSize();
        }
        data.AdditionalView?.SetActive(true);
    }

    public void OnShowPreviousSlideClicked()
    {
        _slideIdVariable.Value -= 1;
        ReloadView();
    }

    public void OnShowNextSlideClicked()
    {
        _slideIdVariable.Value += 1;
        ReloadView();
    }

    public void OnSwipeDetected(Direction direction)
    {
        if (direction == Direction.Left && ButtonNext.Interactable) OnShowNextSlideClicked();
        else if (direction == Direction.Right && ButtonPrevious.Interactable) OnShowPreviousSlideClicked();
    }
}
