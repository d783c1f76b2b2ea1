using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;

namespace Velvetine.Game.Scene;

/// <summary>
/// The interface sprites the popups and the gallery are built from, by their keys in the <see cref="ArtLibrary"/>.
/// A sprite the library does not hold yet is none, and the builders draw a plain shape of the piece's colour instead.
/// </summary>
internal static class ScreenArt
{
    public const string PopupPanel = "ui_popup_panel";
    public const string PopupTitle = "ui_popup_title";
    public const string ButtonClose = "ui_btn_close";
    public const string ButtonOk = "ui_btn_ok";
    public const string ButtonCancel = "ui_btn_cancel";
    public const string MusicOn = "ui_music_on";
    public const string MusicOff = "ui_music_off";
    public const string SoundOn = "ui_sound_on";
    public const string SoundOff = "ui_sound_off";
    public const string ButtonRate = "ui_btn_rate";
    public const string ButtonTheme = "ui_btn_theme";
    public const string CheckBox = "ui_checkbox";
    public const string CheckTick = "ui_checkTick";
    public const string WarningIcon = "ui_warning";
    public const string StarEmpty = "ui_star_empty";
    public const string StarFull = "ui_star_full";
    public const string Notice = "ui_notice";
    public const string NoticeSuccess = "ui_notice_success";
    public const string ButtonHome = "ui_btn_home";
    public const string ButtonBack = "ui_btn_back";
    public const string ButtonDownload = "ui_btn_download";
    public const string ButtonDelete = "ui_btn_delete";
    public const string GalleryCell = "ui_gallery_cell";
    public const string GalleryFrame = "ui_gallery_frame";
    public const string GalleryDeleteMark = "ui_gallery_delete";
    public const string GalleryEmpty = "ui_gallery_empty";
    public const string GalleryNameField = "ui_gallery_name";
    public const string HomeBackdrop = "ui_home_backdrop";

    public static Sprite? Find(ArtLibrary art, string key) => art.TryGet(key, out var sprite) ? sprite : null;
}
