namespace Dramalight;

public partial class PlotPromptPanel
{
    /// <summary>
    /// The two callbacks of one cover cycle. The fades that normally run them can be stopped by a later
    /// caption or hide; then each callback that has not run yet still runs at the moment the cycle would
    /// have reached it, so a dress-up break always gives its timelines and music back.
    /// </summary>
    sealed class CoverCycle
    {
        readonly Action? _show, _hide;
        readonly float _start, _coveredAt, _clearAt;
        bool _showDone, _hideDone, _deferred;

        public CoverCycle(Action? show, Action? hide, float coveredAfter, float clearAfter)
        {
            _show = show;
            _hide = hide;
            _start = Time.time;
            _coveredAt = Seconds(coveredAfter);
            _clearAt = Math.Max(_coveredAt, Seconds(clearAfter));
        }

        /// <summary>The fade-in ended: the screen is covered.</summary>
        public void Covered() => RunShow();

        /// <summary>The fade-out ended: the panel closes, then the hide callback.</summary>
        public void Cleared()
        {
            RunShow();
            UIManager.Close(PanelName.PlotPromptPanel);
            RunHide();
        }

        /// <summary>The fade-in was stopped (or ended, which it reports too).</summary>
        public void FadeInStopped()
        {
            if (!_showDone) Defer(closePanel: false);
        }

        /// <summary>The fade-out was stopped (or ended).</summary>
        public void FadeOutStopped()
        {
            if (!_hideDone) Defer(closePanel: false);
        }

        /// <summary>What is still owed runs on the cycle's own clock.</summary>
        public void Defer(bool closePanel)
        {
            if (_deferred) return;
            _deferred = true;
            if (closePanel) UIManager.Close(PanelName.PlotPromptPanel);
            float elapsed = Time.time - _start;
            if (!_showDone) DOVirtual.DelayedCall(Math.Max(0f, _coveredAt - elapsed), RunShow, ignoreTimeScale: false);
            if (!_hideDone) DOVirtual.DelayedCall(Math.Max(0f, _clearAt - elapsed), RunHide, ignoreTimeScale: false);
        }

        static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

        void RunShow()
        {
            if (_showDone) return;
            _showDone = true;
            _show?.Invoke();
        }

        void RunHide()
        {
            if (_hideDone) return;
            _hideDone = true;
            _hide?.Invoke();
        }
    }
}
