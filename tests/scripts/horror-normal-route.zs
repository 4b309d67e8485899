# The haunted house at Normal, chosen as the hub would: fifteen chasers start in the rooms away
# from the hero's. A careful route (recorded from a dodging walk; seed 2 makes it repeat) slips
# past the chasers through the doorways, takes the three keys, gets away from the boss that wakes
# with the last one and enters the goal.
seed 2
ads ready
set-flag Title.isOniGokko true
set-flag Title.isHorrorN true
scene HorrorScene
expect-scene HorrorScene
frames 2
expect-count Enemy 15
stick left 0.924 -0.383
frames 42
stick left 0.707 -0.707
frames 6
stick left 1.000 0.000
frames 24
stick left 0.924 0.383
frames 78
stick left -0.383 0.924
frames 60
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 6
stick left -1.000 0.000
frames 12
stick left -0.924 0.383
frames 120
stick left -0.707 0.707
frames 24
stick left -0.000 -1.000
frames 6
stick left -0.707 0.707
frames 12
stick left -0.383 0.924
frames 30
stick left -0.000 1.000
frames 24
stick left 0.383 0.924
frames 18
stick left 0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -1.000 0.000
frames 12
stick left -0.707 0.707
frames 6
stick left 0.383 0.924
frames 6
stick left -0.000 1.000
frames 18
stick left 0.707 0.707
frames 6
stick left 0.924 0.383
frames 90
stick left 1.000 0.000
frames 6
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 6
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 6
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 6
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 6
stick left 0.924 0.383
frames 12
stick left 0.707 0.707
frames 12
stick left 0.924 0.383
frames 6
stick left 0.707 0.707
frames 6
stick left 0.924 0.383
frames 6
stick left 0.707 0.707
frames 6
stick left 0.924 0.383
frames 6
stick left 0.707 0.707
frames 12
stick left 0.924 0.383
frames 6
stick left 0.707 0.707
frames 6
stick left 0.924 0.383
frames 6
stick left 0.707 0.707
frames 12
stick left 1.000 0.000
frames 6
stick left 0.707 0.707
frames 6
stick left 1.000 0.000
frames 18
stick left 0.707 0.707
frames 6
stick left 1.000 0.000
frames 48
stick left 0.707 0.707
frames 6
stick left 1.000 0.000
frames 87
stick left 0 0
wait 0.2
expect-text keyCountText "3/3"
expect-text GameClear "おめでとう!!"
expect-text GameOverText ""
