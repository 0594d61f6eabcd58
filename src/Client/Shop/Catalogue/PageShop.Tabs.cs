namespace Tarnvale.Client.Shop;

partial class PageShop
{
    /// <summary>A tab of the board: its label and selection mark light up while it is on.</summary>
    public class BaseTab
    {
        public static readonly Color colorOn = Color.FromBytes(193, 249, 255, 255);
        public static readonly Color colorOff = Color.FromBytes(57, 153, 165, 255);

        [Authored]
        public SceneObject obj;

        [Authored]
        public SceneObject objSelected;

        [Authored]
        public Text textName;

        public bool isOn
        {
            set => _isOn(value);
        }

        public virtual void Init() => _isOn(false);

        protected virtual void _isOn(bool on)
        {
            textName.Color = on ? colorOn : colorOff;
            objSelected.SetActive(on);
        }
    }

    /// <summary>A shop's tab, whose icon lights up with its label.</summary>
    public sealed class ShopTab : BaseTab
    {
        public EShopType type;

        [Authored]
        public SceneObject objTag;

        [Authored]
        public Image icon;

        public override void Init()
        {
            objTag.SetActive(false);
            base.Init();
        }

        protected override void _isOn(bool on)
        {
            base._isOn(on);
            icon.Color = on ? colorOn : colorOff;
        }
    }
}
