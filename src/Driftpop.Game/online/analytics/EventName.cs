/*
 * Names the clicks, dialogs and panels worth reporting. Since the name and not the number is the
 * key, members can be reordered, but a rename starts a new key.
 */
namespace ZorvikGame.Analytics;

/// <summary>The interface events; a member's name is the key that the host records.</summary>
public enum EventName
{
    event_fb_dialog_close,
    event_fb_dialog_login,
    event_open_sid_panel,
    event_sid_challenge_panel,
    event_sid_clk_invite,
    event_sid_clk_rate,
    event_sid_clk_fb_login,
    event_sid_msg_panel,
    event_sig_fb_panel,
    event_fb_first_login,
    event_show_invite_dialog,
    event_show_fb_dialog,
    event_icon_adv_clk,
    event_min_luck_spinner_clk,
    event_clk_free_luck_spinner,
    event_clk_close_luck_isFree,
    event_clk_close_luck_onlyopen,
    event_video_dialog_clk_play,
    event_fun_dialog_clk_rate,
    /// <summary>
    /// Starts with evt_ where the others start with event_; the spelling is part of the key.
    /// </summary>
    evt_fun_dialog_only_clk_close,
    event_unlock_stage_clk,
    event_start_game_dialog_clk_login,
    event_start_game_dialog_clk_invite,
}
