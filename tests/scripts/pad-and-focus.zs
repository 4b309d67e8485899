# A game pad alone: the shoulder moves the focus on the game list (the music button first, then
# the settings button), the south button presses it, back closes the panel; in a course start
# opens the control settings and closes them again. Tab and Enter do the same from the keyboard.
seed 3
scene "Title Scene"
set-save MillinBonus1 1
tap
expect-active playSelect true
pad rightshoulder down
frames 1
pad rightshoulder up
frames 1
pad rightshoulder down
frames 1
pad rightshoulder up
frames 1
pad south down
frames 1
pad south up
frames 1
expect-active playerSettingsPanel true
expect-active playSelect false
pad back down
frames 1
pad back up
frames 1
expect-active playerSettingsPanel false
expect-active playSelect true

key tab down
frames 1
key tab up
key tab down
frames 1
key tab up
key enter down
frames 1
key enter up
frames 1
expect-active playerSettingsPanel true

scene TownScene
frames 2
expect-active settingsPanel false
pad start down
frames 1
pad start up
frames 1
expect-active settingsPanel true
pad start down
frames 1
pad start up
frames 1
expect-active settingsPanel false
