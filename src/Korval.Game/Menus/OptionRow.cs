using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Game.Menus;

/// <summary>
/// One line of the options screen: a slider with its value, or a choice between two arrows.
/// It shows the setting as it is each time the screen refreshes, so a change made anywhere else
/// (the pause screen's slider, F3) is what it shows.
/// </summary>
public sealed class OptionRow : Behaviour
{
    public OptionItem? Item;
    public Text? ValueText;
    public Slider? Slider;

    /// <summary>Steps a choice by <paramref name="by"/> (−1 or +1), wrapping round.</summary>
    public void Step(int by)
    {
        if (Item is not ChoiceOption choice) return;
        var count = choice.Choices.Length;
        choice.Set(((choice.Get() + by) % count + count) % count);
        Refresh();
    }

    /// <summary>Takes a slider's value, rounded to the line's step.</summary>
    public void Slide(float value)
    {
        if (Item is not NumberOption number) return;
        var stepped = number.Min + MathF.Round((value - number.Min) / number.Step) * number.Step;
        number.Set(MathF.Round(Math.Clamp(stepped, number.Min, number.Max), 3));
        Refresh();
    }

    /// <summary>Shows the setting's current value.</summary>
    public void Refresh()
    {
        switch (Item)
        {
            case NumberOption number:
                var value = number.Get();
                Slider?.SetValueWithoutNotify(value);
                Show(number.Show(value));
                break;
            case ChoiceOption choice:
                var index = choice.Get();
                Show(index >= 0 && index < choice.Choices.Length ? choice.Choices[index] : "?");
                break;
        }
    }

    private void Show(string text)
    {
        if (ValueText is not null && ValueText.Content != text) ValueText.Content = text;
    }
}
