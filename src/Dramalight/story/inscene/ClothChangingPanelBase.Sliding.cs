namespace Dramalight;

public abstract partial class ClothChangingPanelBase<T>
{
    // Set by a back or next tap until the tab opens again, so a second tap does not move twice.
    bool _leaving;

    /// <summary>Slides the tab in and selects the saved choice.</summary>
    public void Open()
    {
        _bought = false;
        _leaving = false;
        gameObject.SetActive(true);
        KillSlides();
        if (showItemPanel != null) showItemPanel.DOAnchorPos(showItemToPosition, SlideTime).SetTarget(this);
        if (buttonClickPanel != null)
            buttonClickPanel.DOAnchorPos(buttonClickToPosition, SlideTime).SetDelay(ButtonOpenDelay).SetTarget(this).OnComplete(ButtonsArrived);
        else ButtonsArrived();
        StartFindSelectItem();
    }

    /// <summary>Slides the tab out and deactivates it; <paramref name="closed"/> runs once it is out.</summary>
    public void Close(Action? closed = null)
    {
        KillSlides();
        if (showItemPanel != null) showItemPanel.DOAnchorPos(showItemOriginPosition, SlideTime).SetTarget(this);
        if (buttonClickPanel != null)
            buttonClickPanel.DOAnchorPos(buttonClickOriginPosition, SlideTime).SetDelay(ButtonCloseDelay).SetTarget(this)
                .OnComplete(() => Closed(closed));
        else Closed(closed);
        ItemClose();
    }

    void Closed(Action? closed)
    {
        gameObject.SetActive(false);
        closed?.Invoke();
    }

    void ButtonsArrived()
    {
        if (isGuideItem) GuideNextButton();
        GuideItem();
        ItemOpen();
    }

    /// <summary>Opens the tab, or passes over one the requirement leaves out, in the direction of travel.</summary>
    public void OpenPanel(bool isUp)
    {
        if (isOpen)
        {
            Open();
            return;
        }
        if (isUp)
        {
            backStartAction.Invoke();
            backEndAction.Invoke();
        }
        else
        {
            nextStartAction.Invoke();
            nextEndAction.Invoke();
        }
    }

    public void ColsePanel() => Close();

    public void BackButton()
    {
        if (_leaving) return;
        _leaving = true;
        backStartAction.Invoke();
        Close(backEndAction.Invoke);
    }

    public void NextButton()
    {
        if (_leaving) return;
        _leaving = true;
        nextStartAction.Invoke();
        Close(nextEndAction.Invoke);
    }

    void KillSlides() => DOTween.Kill(this);
}
