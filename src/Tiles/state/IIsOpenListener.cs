namespace Tiles.State;

/// <summary>A screen that shows or hides its cash features when the cash-feature switch changes.</summary>
public interface IIsOpenListener
{
    void refreshIsOpen(bool isOpen);
}
