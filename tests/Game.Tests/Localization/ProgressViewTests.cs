/*
 * Checks how a progress view moves from one amount to the next, using plain labels that only store
 * their text. Each write to the cap label records level, amount and cap as one line in _shown, so
 * the tests can read the whole sequence. UpdateView sets the target, and the host's steps then
 * move the view towards it.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Localization.Timers;

namespace Brindor.Game.Tests.Localization;

public sealed class ProgressViewTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _shown = [];
    private readonly ProgressView _view;
    private readonly Label _amount = new();
    private readonly Label _level = new();
    private readonly Label _cap = new();

    public ProgressViewTests()
    {
        _view = new SceneObject("progress").AddComponent<ProgressView>();
        _view.CurrentAmountText = _amount;
        _view.CurrentLevelText = _level;
        _view.MaxAmountText = _cap;
        _view.BatchSize = 20;
        _view.BatchUpdateDuration = 0.2f;
        _view.BatchWaitInterval = 0.1f;
        _view.LevelUpDuration = 0.5f;
        // The line is taken at the moment the cap is written; a level or amount written after it
        // would appear only in the next line.
        _cap.Changed = () => _shown.Add($"{_level.Text}:{_amount.Text}/{_cap.Text}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_amount_moves_in_batches_and_a_level_up_fills_the_old_cap_before_the_new_level()
    {
        _view.UpdateView(10, 100, 1);
        Assert.Equal("1:10/100", _shown.Last());

        _view.UpdateView(50, 100, 1);
        // Forty frames of 0.05 s are 2 s, enough for 10 to reach 50 in batches of 20, by way of
        // 30.
        _host.Step(40, Frame);
        Assert.Equal("1:50/100", _shown.Last());
        Assert.Contains("1:30/100", _shown);

        _view.UpdateView(20, 200, 2);
        _host.Step(200, Frame);

        Assert.Equal("2:20/200", _shown.Last());
        var full = _shown.IndexOf("1:100/100");
        // IndexOf gives -1 for a missing line, which would pass as earlier, so presence is checked
        // before order.
        Assert.True(full >= 0 && full < _shown.IndexOf("2:20/200"));
        Assert.DoesNotContain(
            _shown,
            text =>
                text.StartsWith("2:", StringComparison.Ordinal)
                && text.EndsWith("/100", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_full_bar_in_the_same_level_stays_full()
    {
        _view.UpdateView(10, 100, 1);
        // The amount reaches the cap but the level is unchanged, so the bar must not start over.
        _view.UpdateView(100, 100, 1);
        _host.Step(200, Frame);

        Assert.Equal("1:100/100", _shown.Last());
        Assert.Equal(100, _view.CurrentValue);
    }

    private sealed class Label : ITimerLabel
    {
        private string _text = "";

        public Action? Changed { get; set; }

        public string Text
        {
            get => _text;
            set
            {
                _text = value;
                Changed?.Invoke();
            }
        }

        public float FontSize => 0;
    }
}
