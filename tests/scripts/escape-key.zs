# Esc on the desktop: in a course it opens the control settings and closes them again; in the
# hub it presses the open panel's return button.
seed 3
scene TownScene
frames 2
expect-active settingsPanel false
key escape down
frames 1
key escape up
frames 1
expect-active settingsPanel true
key escape down
frames 1
key escape up
frames 1
expect-active settingsPanel false

scene "Title Scene"
set-save MillinBonus1 1
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
expect-active ruleSelect true
key escape down
frames 1
key escape up
frames 1
expect-active ruleSelect false
