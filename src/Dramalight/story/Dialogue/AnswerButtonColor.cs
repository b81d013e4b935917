namespace Dramalight;

/// <summary>Colour pairs authored with the answer buttons (face and shadow).</summary>
public class AnswerButtonColor : MonoBehaviour
{
    [Serializable]
    public class ButtonColor
    {
        public Color buttonColor = Color.white;
        public Color shadowColor = Color.black;
    }

    public List<ButtonColor> buttonColors = new();
}
